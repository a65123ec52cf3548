namespace Kestro.Hotfix;

/// <summary>Covers the screen with a spinner until every request that asked for it has been answered.</summary>
public sealed class UiManager : KSInstance<UiManager>
{
    /// <summary>After this many seconds of waiting, one request is given up.</summary>
    private const float mMaxDelay = 60;

    private int showCount;
    private int? serialId;
    private float mDelay;

    // A spinner that is still loading counts: an answer that came before it would otherwise leave it up.
    private bool IsShowing => GameEntryBase.UI.IsOpenOrLoading(serialId);

    public override void InitData() => Timer.Register(1 / 60f, ExecuteCommand, isLooped: true);

    public void ShowNetLoading()
    {
        mDelay = 0;
        showCount++;
        if (!IsShowing)
            serialId = GameEntryBase.UI.OpenUIForm(UIFormId.NetworkLoadForm);
    }

    public void HideNetLoading()
    {
        if (--showCount > 0 || !IsShowing)
            return;
        GameEntryBase.UI.CloseUIForm(serialId!.Value);
        (showCount, serialId, mDelay) = (0, null, 0);
    }

    private void ExecuteCommand()
    {
        if (serialId is null || (mDelay += Time.Delta) < mMaxDelay)
            return;
        mDelay = 0;
        HideNetLoading();
    }
}
