namespace Kestro.App;

/// <summary>
/// An event. It returns to the <see cref="ReferencePool"/> after delivery, so a handler must not keep it.
/// </summary>
public abstract class PooledEventArgs : IReference
{
    private static int lastClassId;

    /// <summary>The id under which the event's handlers subscribed.</summary>
    public abstract int Id { get; }

    /// <summary>False for a class whose events are made new, and would only pile up in the pool.</summary>
    protected internal virtual bool IsPooled => true;

    public abstract void Clear();

    /// <summary>
    /// For a class's static <c>EventId</c>. Negative, so that it never meets a numbered notification.
    /// </summary>
    protected static int NewEventId() => --lastClassId;
}
