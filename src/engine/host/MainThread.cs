using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kestro.Engine;

/// <summary>
/// The game has one thread. Results from any other reach it through this queue, at the start of a frame.
/// </summary>
public static class MainThread
{
    private static readonly TimeSpan LookAgain = TimeSpan.FromMilliseconds(10);
    private static readonly ConcurrentQueue<Action> Queue = new();
    private static readonly Dictionary<Task, Work> InFlight = [];
    private static readonly HashSet<Task> GivenUp = [];

    /// <summary>The background work that the code running now belongs to, if any.</summary>
    private static readonly AsyncLocal<Work?> Current = new();

    internal static SynchronizationContext Context { get; } = new QueueContext();

    /// <summary>Runs the action at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => Queue.Enqueue(action);

    /// <summary>
    /// Starts <paramref name="work"/> on another thread and hands its finished task (which may have failed)
    /// to <paramref name="done"/> in a later frame.
    /// </summary>
    public static void RunInBackground<T>(Func<Task<T>> work, Action<Task<T>> done)
    {
        var (item, delivery) = (new Work(), (Task?)null);
        delivery = Task.Run(() =>
            {
                Current.Value = item;
                return work();
            })
            .ContinueWith(
                result => Post(() =>
                {
                    InFlight.Remove(delivery!);
                    GivenUp.Remove(delivery!);
                    done(result);
                }),
                TaskScheduler.Default);
        InFlight.Add(delivery, item);
    }

    /// <summary>
    /// Called from background work that its host keeps from ending on purpose, as a test holds back a reply: frames
    /// stop waiting for it at once, and the rest of the work in flight is still waited for with the host's patience.
    /// <see cref="WaitForWorkGivenUp"/> waits for it once the host lets it go. Safe from any thread.
    /// </summary>
    public static void HeldBackByHost()
    {
        if (Current.Value is { } work)
            work.IsHeldBack = true;
    }

    /// <summary>The same for code that awaits: the task ends on the main thread, in a later frame.</summary>
    public static Task<T> InBackground<T>(Func<T> work)
    {
        var result = new TaskCompletionSource<T>();
        RunInBackground(() => Task.FromResult(work()), result.SetFromTask);
        return result.Task;
    }

    /// <summary>
    /// Blocks until all background work has posted its result, or patience runs out. A host that owns the clock
    /// calls this between frames, so that game time cannot outrun the disk and the network.
    /// </summary>
    public static void WaitForBackgroundWork(TimeSpan patience)
    {
        if (InFlight.Count == 0)
            return;

        // Work that outlasts the patience once is not waited for again: it may be meant to time out in game time.
        // Work may be held back while this waits, and is looked at again every little while.
        var clock = Stopwatch.StartNew();
        while (Unfinished() is { Length: > 0 } unfinished)
        {
            var left = patience - clock.Elapsed;
            if (left <= TimeSpan.Zero)
            {
                GiveUp(unfinished);
                return;
            }

            Task.WaitAll(unfinished, left < LookAgain ? left : LookAgain);
        }
    }

    /// <summary>
    /// Blocks until the work that frames gave up waiting for has posted its result, or patience runs out. A host
    /// that held a call back and has let it go calls this, so that game time does not run on past the reply.
    /// </summary>
    public static void WaitForWorkGivenUp(TimeSpan patience)
    {
        if (GivenUp.Count > 0)
            Task.WaitAll([.. GivenUp], patience);
    }

    /// <summary>The work in flight still to be waited for; what its host holds back is given up on the way.</summary>
    private static Task[] Unfinished()
    {
        GiveUp([.. InFlight.Where(entry => entry.Value.IsHeldBack && !entry.Key.IsCompleted).Select(entry => entry.Key)]);
        return [.. InFlight.Keys.Where(task => !task.IsCompleted)];
    }

    private static void GiveUp(Task[] tasks)
    {
        foreach (var task in tasks)
        {
            InFlight.Remove(task);
            GivenUp.Add(task);
        }
    }

    internal static void Drain()
    {
        for (var waiting = Queue.Count; waiting > 0 && Queue.TryDequeue(out var action); waiting--)
            Log.Guard(action);
    }

    private sealed class Work
    {
        public volatile bool IsHeldBack;
    }

    private sealed class QueueContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
