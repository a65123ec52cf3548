/*
 * Ties handlers to numbered notifications through the event component: adding and removing work on
 * its pool, while both push methods wrap key and user data in a pooled GMEventArgs first.
 */
namespace Kestro;

/// <summary>Notifications by number. Subscribing twice, or removing what is not there, changes nothing.</summary>
public static class GMNotification
{
    public static void AddNotification(int eventId, EventHandler<GameEventArgs> handler) =>
        GameEntryBase.Event.Pool.EnsureSubscribed(eventId, handler);

    /// <summary>
    /// Another name for AddNotification, so a handler added through both is held once, and either
    /// removal method takes it off.
    /// </summary>
    public static void SubscribeNotification(int eventId, EventHandler<GameEventArgs> handler) =>
        AddNotification(eventId, handler);

    public static void RemoveNotification(int eventId, EventHandler<GameEventArgs> handler) =>
        GameEntryBase.Event.Pool.EnsureUnsubscribed(eventId, handler);

    public static void UnsubscribeNotification(int eventId, EventHandler<GameEventArgs> handler) =>
        RemoveNotification(eventId, handler);

    /// <summary>Delivers the notification in the event component's next update.</summary>
    public static void Push(object? sender, int eventId, string? key, object? userData = null) =>
        GameEntryBase.Event.Fire(sender, GMEventArgs.Create(eventId, key, userData));

    /// <summary>
    /// Goes through FireNow instead of Fire, so delivery does not wait for the next update.
    /// </summary>
    public static void PushNow(object? sender, int eventId, string? key, object? userData = null) =>
        GameEntryBase.Event.FireNow(sender, GMEventArgs.Create(eventId, key, userData));
}
