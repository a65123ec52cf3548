namespace Kestro.Hotfix;

/// <summary>An event of the logic module's <see cref="EventManager"/>.</summary>
public abstract class HotfixGameEventArgs : PooledEventArgs
{
    // Every Create sets all of an event's values, so there is nothing to reset.
    public override void Clear() { }
}

/// <summary>An event that is dispatched under an id of its own class.</summary>
public abstract class HotfixGameEventArgs<TSelf> : HotfixGameEventArgs where TSelf : HotfixGameEventArgs<TSelf>
{
    public static readonly int EventId = NewEventId();

    public override int Id => EventId;
}

/// <summary>A pooled event that says which of several things happened, and may carry data about it.</summary>
public abstract class HotfixGameEventArgs<TSelf, TEventType> : HotfixGameEventArgs<TSelf>
    where TSelf : HotfixGameEventArgs<TSelf, TEventType>, new()
    where TEventType : struct, Enum
{
    public TEventType EventType { get; private set; }
    public object? UserData { get; private set; }

    public static TSelf Create(TEventType eventType, object? userData = null)
    {
        var args = ReferencePool.Acquire<TSelf>();
        (args.EventType, args.UserData) = (eventType, userData);
        return args;
    }
}
