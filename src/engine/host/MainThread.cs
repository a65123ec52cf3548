using System.Collections.Concurrent;

namespace Kestro.Engine;

/// <summary>
/// The game has one thread. Results from any other reach it through this queue, at the start of a frame.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();
    private static readonly HashSet<Task> InFlight = [];
    private static readonly HashSet<Task> GivenUp = [];

    internal static SynchronizationContext Context { get; } = new QueueContext();

    /// <summary>Runs the action at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => Queue.Enqueue(action);

    /// <summary>
    /// Starts <paramref name="work"/> on another thread and hands its finished task (which may have failed)
    /// to <paramref name="done"/> in a later frame.
    /// </summary>
    public static void RunInBackground<T>(Func<Task<T>> work, Action<Task<T>> done)
    {
        Task? delivery = null;
        delivery = Task.Run(work).ContinueWith(
            result => Post(() =>
            {
                InFlight.Remove(delivery!);
                GivenUp.Remove(delivery!);
                done(result);
            }),
            TaskScheduler.Default);
        InFlight.Add(delivery);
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
        // Work that outlasts the patience once is not waited for again: it may be meant to time out in game time.
        if (InFlight.Count > 0 && !Task.WaitAll([.. InFlight], patience))
        {
            GivenUp.UnionWith(InFlight.Where(task => !task.IsCompleted));
            InFlight.RemoveWhere(task => !task.IsCompleted);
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

    internal static void Drain()
    {
        for (var waiting = Queue.Count; waiting > 0 && Queue.TryDequeue(out var action); waiting--)
            Log.Guard(action);
    }

    private sealed class QueueContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
