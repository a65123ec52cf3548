/*
 * Carries a notification whose id is held by the object, so one class can serve many ids.
 */
namespace Kestro.Hotfix;

/// <summary>A notification: a number from <see cref="Constant.Notification"/>, a key, and any data.</summary>
public sealed class GMEventArgs : HotfixGameEventArgs
{
    private int eventId;

    public override int Id => eventId;
    public string? EventType { get; private set; }
    public object? UserData { get; private set; }

    public static int GetEventId(int eventId) => eventId;

    public static GMEventArgs Create(int eventId, string? eventType, object? userData)
    {
        // The object may have been used before, and Clear resets nothing, so all three values have
        // to be set here.
        var args = ReferencePool.Acquire<GMEventArgs>();
        (args.eventId, args.EventType, args.UserData) = (eventId, eventType, userData);
        return args;
    }
}
