namespace Kestro.App;

/// <summary>A queue of events and their handlers by id. Handlers run in the order in which they subscribed.</summary>
public class EventPool<T>(EventPoolMode mode) where T : PooledEventArgs
{
    // An array is replaced, never changed, so that handlers may subscribe and unsubscribe during a delivery.
    private readonly Dictionary<int, EventHandler<T>[]> handlers = [];
    private readonly Queue<(object? Sender, T Args)> queue = new();
    private EventHandler<T>? defaultHandler;

    /// <summary>How many ids have ever had a handler.</summary>
    public int EventHandlerCount => handlers.Count;

    public int EventCount => queue.Count;

    public int Count(int id) => HandlersOf(id).Length;

    public bool Check(int id, EventHandler<T> handler) =>
        Array.IndexOf(HandlersOf(id), AppException.Require(handler, "Event handler")) >= 0;

    public void Subscribe(int id, EventHandler<T> handler)
    {
        var isDuplicate = Check(id, handler);
        if (Count(id) > 0 && !mode.HasFlag(EventPoolMode.AllowMultiHandler))
            throw new AppException($"Event '{id}' not allow multi handler.");
        if (isDuplicate && !mode.HasFlag(EventPoolMode.AllowDuplicateHandler))
            throw new AppException($"Event '{id}' not allow duplicate handler.");
        handlers[id] = [.. HandlersOf(id), handler];
    }

    public void Unsubscribe(int id, EventHandler<T> handler)
    {
        var missing = handlers.ContainsKey(id) ? "specified" : "any";
        if (!Check(id, handler))
            throw new AppException($"Event '{id}' not exists {missing} handler.");
        var remaining = handlers[id].ToList();
        remaining.Remove(handler);
        handlers[id] = [.. remaining];
    }

    /// <summary>Subscribes the handler unless it is subscribed already.</summary>
    public void EnsureSubscribed(int id, EventHandler<T> handler)
    {
        if (!Check(id, handler))
            Subscribe(id, handler);
    }

    /// <summary>Unsubscribes the handler if it is subscribed.</summary>
    public void EnsureUnsubscribed(int id, EventHandler<T> handler)
    {
        if (Check(id, handler))
            Unsubscribe(id, handler);
    }

    /// <summary>Sets who gets the events that have no handler of their own.</summary>
    public void SetDefaultHandler(EventHandler<T>? handler) => defaultHandler = handler;

    /// <summary>Queues the event for the next <see cref="Update"/>.</summary>
    public void Fire(object? sender, T args) => queue.Enqueue((sender, args));

    public void FireNow(object? sender, T args)
    {
        var id = args.Id;
        var isHeard = Count(id) > 0 || defaultHandler is not null;
        if (Count(id) == 0)
            defaultHandler?.Invoke(sender, args);
        else
            CallHandlers(id, sender, args);
        if (args.IsPooled)
            ReferencePool.Release(args);
        if (!isHeard && !mode.HasFlag(EventPoolMode.AllowNoHandler))
            throw new AppException($"Event '{id}' not allow no handler.");
    }

    /// <summary>Delivers events until the queue is empty, those that handlers fire included.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        while (queue.TryDequeue(out var queued))
            FireNow(queued.Sender, queued.Args);
    }

    /// <summary>Drops the queued events undelivered.</summary>
    public void Clear() => queue.Clear();

    public void Shutdown()
    {
        Clear();
        handlers.Clear();
        defaultHandler = null;
    }

    private EventHandler<T>[] HandlersOf(int id) => handlers.GetValueOrDefault(id, []);

    private void CallHandlers(int id, object? sender, T args)
    {
        foreach (var handler in HandlersOf(id))
        {
            // An earlier handler may have unsubscribed this one, for instance by closing its form.
            if (Check(id, handler))
                handler(sender, args);
        }
    }
}
