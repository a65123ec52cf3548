namespace Kestro;

/// <summary>A notification. It is pooled, so a handler must not keep it.</summary>
public sealed class GMEventArgs : GameEventArgs
{
    private int m_eventId;

    public override int Id => m_eventId;

    /// <summary>The notification's key.</summary>
    public string? EventType { get; private set; }

    public object? UserData { get; private set; }

    public static GMEventArgs Create(int eventId, string? eventType, object? userData)
    {
        var args = ReferencePool.Acquire<GMEventArgs>();
        (args.m_eventId, args.EventType, args.UserData) = (eventId, eventType, userData);
        return args;
    }

    public static int GetEventId(int myEventId) => myEventId;

    // Create overwrites every field.
    public override void Clear() { }
}
