namespace Kestro.Hotfix;

/// <summary>The logic module's event queue. An event that nobody listens to is dropped.</summary>
public sealed class EventManager()
    : EventPool<HotfixGameEventArgs>(EventPoolMode.AllowNoHandler | EventPoolMode.AllowMultiHandler);
