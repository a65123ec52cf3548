namespace Kestro;

/// <summary>A step of the shell's start. The UI system is not up yet, so it speaks through the built-in dialog.</summary>
public abstract class ProcedureBase : AppProcedure
{
    /// <summary>How often a failed request is repeated before the player is asked.</summary>
    protected const int MaxRetryTime = 3;

    private readonly List<(int Id, EventHandler<GameEventArgs> Handler)> subscriptions = [];

    public virtual bool UseNativeDialog => true;

    /// <summary>Subscribes to an event until the procedure is left.</summary>
    protected void Listen<T>(Action<T> handler) where T : AppEventArgs<T>
    {
        subscriptions.Add((AppEventArgs<T>.EventId, (_, args) => handler((T)args)));
        GameEntryBase.Event.Subscribe(AppEventArgs<T>.EventId, subscriptions[^1].Handler);
    }

    protected override void OnLeave(IFsm fsm, bool isShutdown)
    {
        foreach (var (id, handler) in subscriptions)
            GameEntryBase.Event.Unsubscribe(id, handler);
        subscriptions.Clear();
    }

    protected void FireStage(UpdateResourceEventType stage) =>
        GameEntryBase.Event.Fire(this, UpdateResourceEventArgs.Create(stage));

    /// <summary>Shows a dialog whose only button tries again.</summary>
    protected static void OfferRetry(string message, Action retry) => ConfirmForm.Show(message, "重试", retry);

    /// <summary>Shows a dialog that lets the player go on or leave the game.</summary>
    protected static void AskOrQuit(string message, string confirm, Action goOn) =>
        ConfirmForm.Show(message, confirm, goOn, "退出", Device.Quit);
}
