namespace Kestro;

/// <summary>An event that says which of several things happened, and may carry data about it.</summary>
public abstract class TypedEventArgs<TSelf, TEventType> : AppEventArgs<TSelf>
    where TSelf : TypedEventArgs<TSelf, TEventType>
    where TEventType : struct, Enum
{
    protected TypedEventArgs(TEventType eventType, object? userData) => (EventType, UserData) = (eventType, userData);

    public TEventType EventType { get; }
}
