namespace Kestro;

/// <summary>
/// A step of the shell's start. The UI system is not up yet, so it speaks through the built-in dialog.
/// </summary>
public abstract class ProcedureBase : AppProcedure
{
    private const int MaxRetryTime = 3;

    private readonly List<(int Id, EventHandler<GameEventArgs> Handler)> subscriptions = [];

    public virtual bool UseNativeDialog => true;

    /// <summary>The retries made so far without asking the player, whatever step they were for.</summary>
    protected int RetryTime { get; set; }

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

    /// <summary>Repeats a failed step at once; when the retries are used up, through a dialog's only button.</summary>
    /// <param name="countAnew">Whether that dialog earns a new round of retries.</param>
    protected void Retry(Action step, string message, bool countAnew = true)
    {
        if (RetryTime < MaxRetryTime)
        {
            RetryTime++;
            step();
            return;
        }

        if (countAnew)
            RetryTime = 0;
        ConfirmForm.Show(message, "重试", step);
    }

    /// <summary>Shows a dialog that lets the player go on or leave the game.</summary>
    protected static void AskOrQuit(string message, string confirm, Action goOn) =>
        ConfirmForm.Show(message, confirm, goOn, "退出", Device.Quit);
}
