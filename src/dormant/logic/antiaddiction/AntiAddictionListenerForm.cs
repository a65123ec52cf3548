namespace Kestro.Hotfix;

/// <summary>A screen that hears <see cref="AntiAddictionEventArgs"/> for as long as it is open.</summary>
public abstract class AntiAddictionListenerForm : UIBaseForm
{
    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GMNotification.AddNotification(AntiAddictionEventArgs.EventId, OnAntiAddictionEvent);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GMNotification.RemoveNotification(AntiAddictionEventArgs.EventId, OnAntiAddictionEvent);
    }

    protected virtual void OnAntiAddictionEvent(object? sender, HotfixGameEventArgs args) { }
}
