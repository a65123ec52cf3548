namespace Kestro.Hotfix;

/// <summary>A screen that hears <see cref="AntiAddictionEventArgs"/> for as long as it is open.</summary>
public abstract class AntiAddictionListenerForm : UIBaseForm
{
    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SubscribeUntilClosed(AntiAddictionEventArgs.EventId, OnAntiAddictionEvent);
    }

    protected virtual void OnAntiAddictionEvent(object? sender, HotfixGameEventArgs args) { }
}
