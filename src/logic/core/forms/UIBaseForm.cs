using System.Collections;

namespace Kestro.Hotfix;

/// <summary>What all screens share: the close button and its sound, and letting the next queued popup follow.</summary>
public abstract class UIBaseForm : HotfixGuiForm
{
    private static readonly string[] Backdrops = ["CommonBg", "CommonBg1", "CommonBg2", "ActivityCommonBg"];

    private readonly List<(int EventId, EventHandler<HotfixGameEventArgs> Handler)> subscriptions = [];

    /// <summary>The root of the screen's widgets.</summary>
    public SceneObject transform => UIFormLogic.Owner;

    /// <inheritdoc cref="transform"/>
    public SceneObject hostObject => UIFormLogic.Owner;

    public int Depth { get; private set; }
    public int AnalyticsId { get; private set; }
    public UIForm UIForm => UIFormLogic.UIForm;
    public string UIFormAssetName => UIForm.UIFormAssetName;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        var closeButton = Backdrops.Select(backdrop => transform.Find($"{backdrop}/bgImage/Button_Close"))
            .FirstOrDefault(found => found is not null);
        closeButton?.Get<Button>()?.Clicked += OnClickClose;
        AnalyticsId = HotfixGameEntry.DataTable.Require<GMUIFormInfo>()
            .GetDataRow(row => AssetUtility.GetUIFormAsset(row.AssetName) == UIFormAssetName)?.AnalyticsId ?? 0;
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        foreach (var (eventId, handler) in subscriptions)
            GMNotification.UnsubscribeNotification(eventId, handler);
        subscriptions.Clear();
        if (!isShutdown)
            PopupManager.Instance.TriggerPopupOption();
    }

    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) => Depth = UIFormLogic.Depth;

    public virtual void OnClickClose() => Close();

    /// <summary>Closes the screen with the close sound.</summary>
    /// <param name="ignoreFade">Makes no difference: no screen fades out.</param>
    public void Close(bool ignoreFade = false)
    {
        GameEntryBase.Sound.PlaySound(SoundId.CloseScreen);
        GameEntryBase.UI.CloseUIForm(UIForm.SerialId);
    }

    /// <summary>Runs the steps across frames for as long as the screen stays open.</summary>
    public Routine StartRoutine(IEnumerator steps) => UIFormLogic.StartRoutine(steps);

    protected void SubscribeUntilClosed(int eventId, EventHandler<HotfixGameEventArgs> handler)
    {
        GMNotification.SubscribeNotification(eventId, handler);
        subscriptions.Add((eventId, handler));
    }

    /// <summary>The button at that path, which from now on runs the action when it is clicked.</summary>
    protected Button OnClick(string path, Action action)
    {
        var button = transform.Require<Button>(path);
        button.Clicked += action;
        return button;
    }

    /// <summary>As <see cref="OnClick"/>, with the click sound before the action.</summary>
    protected Button OnTap(string path, Action action) => OnClick(path, () =>
    {
        GameEntryBase.Sound.PlaySound(SoundId.Click);
        action();
    });

    /// <summary>As <see cref="OnClick"/>, with a sound of the UI's own group before the action.</summary>
    protected Button OnUITap(string path, Action action, int sound = SoundId.Click) => OnClick(path, () =>
    {
        GameEntryBase.Sound.PlayUISound(sound);
        action();
    });
}
