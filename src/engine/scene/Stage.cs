namespace Kestro.Engine;

/// <summary>The running scene: its root objects and the frame loop, which a host drives.</summary>
public static class Stage
{
    private static readonly List<Component> Scheduled = [];
    private static readonly Queue<SceneObject> Doomed = new();

    /// <summary>An orderly shutdown has destroyed the last object.</summary>
    public static event Action? ShutDown;

    public static IReadOnlyList<SceneObject> Roots => RootList;
    public static bool IsPaused { get; private set; }

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>Goes up whenever something may look different.</summary>
    internal static long Revision { get; private set; }

    /// <summary>Goes up when objects change places in the drawing order, or the screen changes size.</summary>
    internal static long OrderRevision { get; private set; }

    /// <summary>The first active object anywhere in the scene at which the path (or bare name) ends.</summary>
    public static SceneObject? Find(string path)
    {
        var names = path.Split('/', 2);
        return RootList.SelectMany(root => root.Tree())
            .Where(candidate => candidate.Name == names[0])
            .Select(start => names.Length == 1 ? start : start.Find(names[1]))
            .FirstOrDefault(found => found is { IsActiveInScene: true });
    }

    /// <summary>Every such component on the scene's active objects.</summary>
    public static List<T> FindAll<T>() => [.. RootList.SelectMany(root => root.GetAllBelow<T>())];

    /// <summary>Calls a method of the named object's components in a later frame. Safe from any thread.</summary>
    public static void SendMessage(string objectName, string methodName, string? text) => MainThread.Post(() =>
    {
        if (Find(objectName)?.Send(methodName, text) != true)
            Log.Warning($"Nobody received the message '{methodName}' for '{objectName}'.");
    });

    /// <summary>
    /// Runs one frame, <paramref name="seconds"/> of real time after the last, and after <paramref name="awaySeconds"/>
    /// more in the background. A frame that runs while the app is paused was all spent away.
    /// </summary>
    public static void RunFrame(double seconds, double awaySeconds = 0)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        Time.Advance(IsPaused ? 0 : seconds, IsPaused ? seconds + awaySeconds : awaySeconds);
        ForEachRunning(static component => component.StartOnce());
        MainThread.Drain();
        ForEachRunning(static component => component.StartOnce());
        ForEachRunning(static component => component.RunFrame());
        Routine.Resume(endOfFrame: false);
        Tween.StepAll();
        ForEachRunning(static component => component.StartOnce());
        ForEachRunning(static component => component.OnLateFrame());
        Routine.Resume(endOfFrame: true);
        Sweep();
        SynchronizationContext.SetSynchronizationContext(outer);
    }

    /// <summary>Tells the scene that the app went to the background or came back.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        ForEachRunning(component => component.OnAppPause(paused));
    }

    /// <summary>Ends the app in an orderly way: every component hears of it, then everything is destroyed.</summary>
    public static void Shutdown()
    {
        ForEachRunning(static component => component.OnAppQuit());
        foreach (var root in RootList.ToArray().Reverse())
            root.DestroyNow();
        BakedPictures.Clear();
        Log.Guard(ShutDown);
    }

    internal static bool AnyRunning<T>() => Scheduled.Exists(static component => component.IsRunning && component is T);

    internal static void MarkChanged() => Revision++;

    internal static void MarkReordered() => OrderRevision = ++Revision;

    internal static void Change<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (!slot.Equals(value))
            MarkChanged();
        slot = value;
    }

    internal static void DestroyLater(SceneObject doomed) => Doomed.Enqueue(doomed);

    internal static void Schedule(Component component)
    {
        if (!component.IsScheduled)
            Scheduled.Add(component);
        component.IsScheduled = true;
    }

    private static void ForEachRunning(Action<Component> hook)
    {
        // By index, because a hook may schedule more components.
        for (var i = 0; i < Scheduled.Count; i++)
        {
            if (Scheduled[i].IsRunning)
                Log.Guard(Scheduled[i], hook);
        }
    }

    private static void Sweep()
    {
        while (Doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
        Scheduled.RemoveAll(static component => !(component.IsScheduled = component.IsRunning));
    }
}
