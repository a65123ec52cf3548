using System.Collections;

namespace Kestro.Engine;

/// <summary>
/// Steps that run across frames. A step yields null (next frame), a <see cref="Wait"/>, a <see cref="Task"/>,
/// another routine, or more steps to run to their end first.
/// </summary>
public sealed class Routine
{
    private static readonly List<Routine> All = [];

    private readonly Component owner;
    private readonly Stack<IEnumerator> stack = new();
    private object? awaited;
    private long waitFrame;
    private double wakeTime;

    private Routine(Component owner) => this.owner = owner;

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner) { IsDone = !owner.Owner.IsActiveInScene };
        routine.stack.Push(steps);
        All.Add(routine);
        routine.Step();
        // Steps that a click starts, such as a save, are its work: a quick second click would start them again.
        Pointer.ClickStarted(() => !routine.IsDone);
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var routine in All)
            routine.IsDone |= routine.owner == owner;
    }

    internal static void Resume(bool endOfFrame)
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i].IsDue(endOfFrame))
                All[i].Step();
        }

        All.RemoveAll(static routine => routine.IsDone);
    }

    private bool IsDue(bool endOfFrame)
    {
        if (awaited == Wait.EndOfFrame)
            return endOfFrame;
        return !endOfFrame && Time.Frame > waitFrame && awaited switch
        {
            Wait wait => wait.Clock >= wakeTime,
            Routine other => other.IsDone,
            Task task => task.IsCompleted,
            _ => true,
        };
    }

    private void Step()
    {
        try
        {
            while (!IsDone && !ReachWait())
                IsDone |= stack.Count == 0;
        }
        catch (Exception error)
        {
            IsDone = true;
            Log.Exception(error);
        }
    }

    private bool ReachWait()
    {
        var steps = stack.Peek();
        if (!steps.MoveNext())
        {
            stack.Pop();
            return false;
        }

        awaited = steps.Current;
        if (awaited is IEnumerator inner)
        {
            stack.Push(inner);
            return false;
        }

        waitFrame = Time.Frame;
        if (awaited is Wait wait)
            wakeTime = wait.Clock + wait.Duration;
        return true;
    }
}
