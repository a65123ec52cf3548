namespace Kestro.Hotfix;

/// <summary>
/// The usual way to the module's events. Subscribing twice, or unsubscribing twice, does no harm here.
/// </summary>
public static class GMNotification
{
    private static EventManager Events => HotfixGameEntry.Event;

    public static void AddNotification(int eventId, EventHandler<HotfixGameEventArgs> handler) =>
        Events.EnsureSubscribed(eventId, handler);

    public static void SubscribeNotification(int eventId, EventHandler<HotfixGameEventArgs> handler) =>
        Events.EnsureSubscribed(eventId, handler);

    public static void RemoveNotification(int eventId, EventHandler<HotfixGameEventArgs> handler) =>
        Events.EnsureUnsubscribed(eventId, handler);

    public static void UnsubscribeNotification(int eventId, EventHandler<HotfixGameEventArgs> handler) =>
        Events.EnsureUnsubscribed(eventId, handler);

    /// <summary>Queues a notification. The shell calls this by its name and its four parameters.</summary>
    public static void Push(object? sender, int eventId, string? key, object? userData) =>
        Events.Fire(sender ?? Events, GMEventArgs.Create(eventId, key, userData));

    public static void PushNow(object? sender, int eventId, string? key, object? userData) =>
        Events.FireNow(sender, GMEventArgs.Create(eventId, key, userData));

    public static void Fire(object? sender, HotfixGameEventArgs args) => Events.Fire(sender, args);

    public static void FireNow(object? sender, HotfixGameEventArgs args) => Events.FireNow(sender, args);
}
