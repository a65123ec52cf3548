/*
 * Puts a finger effect on its owner and ends once the owner's button or trigger is used. Init or
 * Show starts the asynchronous load, and PlaceFinger hangs the result on the owner. Hide tells the
 * logic module and destroys the component, whereupon OnDestroy clears up. Messages on the guide
 * channel only switch the finger on or off. ShowFinger is static, so all guides share it.
 */
using Kestro;

/// <summary>Shows a finger on a control until the player presses that control. It blocks nothing.</summary>
public class UnforceGuide : Component
{
    private const string FingerEffect = "xinshou/eff_xinshou_shou01";
    private const int Channel = Constant.Notification.GuideId;

    public int GuideId;
    public int OffsetX;
    public int OffsetY;

    /// <summary>
    /// Stops a second Show from starting a second load while the first is under way.
    /// </summary>
    private bool loading;

    public enum EventTriggerType
    {
        PointerDown,
        PointerClick,
        BeginDrag,
        Drag,
        EndDrag,
    }

    /// <summary>True from any guide's <see cref="Show"/> until a <see cref="Hide"/>.</summary>
    public static bool ShowFinger { get; private set; }

    /// <summary>Null until it has loaded, and once the guide is over.</summary>
    public SceneObject? Finger { get; private set; }

    public void Init(int id, int offsetX, int offsetY)
    {
        (GuideId, OffsetX, OffsetY) = (id, offsetX, offsetY);
        Show();
    }

    /// <summary>
    /// Adds to the offsets, where Init replaces them: after offsets of 10 and 0, a call with 5 and
    /// 2 leaves 15 and 2.
    /// </summary>
    public void InitOffsert(int dx, int dy) => (OffsetX, OffsetY) = (OffsetX + dx, OffsetY + dy);

    public void Show()
    {
        ShowFinger = true;
        Finger?.Active = true;
        if (Finger is null && !loading)
            CreateFinger();
        GameEntryBase.Event.Fire(this, GuideEventArgs.Create(GuideEventType.GuideFinger, false));
    }

    /// <summary>Ends the guide for good and asks the logic module for the next, if there is a finger.</summary>
    public void Hide()
    {
        if (Finger is null)
            return;
        ShowFinger = false;
        // Both messages go out before Destroy, while the sender is still alive.
        GameEntry.ScriptHost.HotfixFire(this, Channel, "NextUnforceGuide");
        GameEntryBase.Event.Fire(this, GuideEventArgs.Create(GuideEventType.GuideFinger, true));
        Destroy();
    }

    public void AddEventTrigger(EventTriggerType eventType, Action<PointerEvent> action)
    {
        // Adds a trigger if the owner has none. Callbacks pile up, so adding the same action twice
        // runs it twice.
        var trigger = Owner.GetOrAdd<EventTrigger>();
        switch (eventType)
        {
            case EventTriggerType.PointerDown:
                trigger.Pressed += action;
                break;
            case EventTriggerType.PointerClick:
                trigger.Clicked += action;
                break;
            case EventTriggerType.BeginDrag:
                trigger.DragBegan += action;
                break;
            case EventTriggerType.Drag:
                trigger.Dragged += action;
                break;
            case EventTriggerType.EndDrag:
                trigger.DragEnded += action;
                break;
        }
    }

    protected override void OnStart()
    {
        GMNotification.AddNotification(Channel, OnUnforceGuideHandle);
        // A button wins over a trigger. The trigger is looked for first because AddEventTrigger
        // would create a missing one.
        if (Owner.Get<Button>() is { } button)
            button.Clicked += Hide;
        else if (Owner.Get<EventTrigger>() is not null)
            AddEventTrigger(EventTriggerType.PointerDown, _ => Hide());
    }

    protected override void OnDestroy()
    {
        GMNotification.RemoveNotification(Channel, OnUnforceGuideHandle);
        Finger?.Destroy();
        Finger = null;
    }

    private void CreateFinger()
    {
        // Set before the request, so that a callback that comes at once can clear it for good.
        loading = true;
        var asset = AssetUtility.GetUIEffectPrefabAsset(FingerEffect);
        GameEntryBase.Resource.LoadAsset<Template>(asset, PlaceFinger, error =>
        {
            // Lets a later Show try the load again.
            loading = false;
            Log.Error($"Can not load reddot '{asset}' from '{asset}' with error message '{error}'.");
        });
    }

    private void PlaceFinger(Template effect)
    {
        loading = false;
        // The load can end after the guide has. A finger made then would stay, since OnDestroy has
        // already run.
        if (IsDestroyed)
            return;
        Finger = effect.Instantiate(Owner);
        (Finger.LocalScale, Finger.AnchoredPosition) = (Vector3.One, Vector2.Zero);
    }

    private void OnUnforceGuideHandle(object? sender, GameEventArgs e)
    {
        // Lets through only this event type with a boxed bool; null user data does not match.
        if (e is not GMEventArgs { EventType: "GuideFinger", UserData: bool show })
            return;
        Finger?.Active = show;
        // The module gets the opposite value: showing the finger sends false.
        GameEntry.ScriptHost.HotfixFire(this, Channel, "UnforceGuideShow", !show);
    }
}
