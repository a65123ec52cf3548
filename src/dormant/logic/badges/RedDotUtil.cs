namespace Kestro.Hotfix;

/// <summary>
/// Puts a red badge on a widget's top right corner and keeps it in step with the red-dot notifications. The badge
/// shows only once the feature has a name. Initialising takes effect at the next tick of the timers.
/// </summary>
public sealed class RedDotUtil(SceneObject transform)
{
    private const int Channel = Constant.Notification.EventId_RedDot;
    private const int FirstUnlockedId = 40100;
    private const int LastUnlockedId = 40199;

    private RedDotInfo mInfo;
    private SceneObject? redDot;
    private string? mSystemName;
    private Vector2 mPivot = new(0.5f);
    private bool mLoadAsset;

    public RedDotUtil(SceneObject transform, int id, Vector2 offset) : this(transform) => Init(id, offset);

    /// <summary>What <see cref="SetRedDotCount"/> writes. Every refresh resets it.</summary>
    public int dotCount { get; set; }

    /// <summary>Whether it hears the notifications.</summary>
    public bool IsAddEvent { get; private set; }

    private Vector2 Offset
    {
        get => new(mInfo.OffsetX, mInfo.OffsetY);
        set => (mInfo.OffsetX, mInfo.OffsetY) = (value.X, value.Y);
    }

    public void Init(int id, Vector2 offset = default) => Init(id, offset.X, offset.Y);

    public void Init(int id, float offsertX, float offsetY) => Timer.Register(0, () =>
    {
        mInfo = new RedDotInfo(id, offsertX, offsetY);
        AddEvent();
    });

    public void InitByName(string name, Vector2 pivot, Vector2 offset) => Timer.Register(0, () =>
    {
        mSystemName = name;
        InitOffsert(offset);
        UpdateRedDot();
        mPivot = pivot;
    });

    /// <summary>Adds to the offset at which the badge will be placed.</summary>
    public void InitOffsert(Vector2 offset) => Offset += offset;

    /// <summary>Moves the badge, if it is there already.</summary>
    public void UpdateOffset(Vector2 offset)
    {
        if (redDot is null)
            return;
        Offset = offset;
        (redDot.AnchorMin, redDot.AnchorMax) = (Vector2.One, Vector2.One);
        (redDot.Pivot, redDot.AnchoredPosition) = (mPivot, offset);
    }

    /// <param name="data">A <see cref="RedDotInfo"/>.</param>
    public void SetData(object data)
    {
        mInfo = (RedDotInfo)data;
        Timer.Register(0, UpdateRedDot);
        AddEvent();
    }

    public void AddEvent()
    {
        UpdateRedDot();
        GMNotification.AddNotification(Channel, OnNotification);
        IsAddEvent = true;
    }

    public void RemoveEvent()
    {
        GMNotification.RemoveNotification(Channel, OnNotification);
        IsAddEvent = false;
    }

    public void OnClose() => RemoveEvent();

    public void RefreshData() => UpdateRedDot();

    public void UpdateRedDot()
    {
        dotCount = 0;
        try
        {
            if (mSystemName.IsNullOrEmpty())
                Hide();
            else if (redDot is null)
                Load();
            else
                ShowUnlessLocked();
        }
        catch (Exception error)
        {
            GMDebug.LogError($"{mInfo.SystemId}：刷新红点出现错误-{error.Message}");
        }
    }

    public void Hide() => redDot?.Active = false;

    public void SetStatus(bool status)
    {
        if (!status)
            Hide();
        else if (redDot is not null)
            UpdateRedDot();
    }

    public void SetRedDotCount() =>
        redDot?.GetAllBelow<Text>(includeInactive: true).FirstOrDefault()?.Value = dotCount < 10 ? $"{dotCount}" : "9+";

    /// <summary>Hides the badge of a feature that is locked. Id 0 belongs to no feature, and is never locked.</summary>
    public void CheckLockStatus()
    {
        if (mInfo.SystemId is not (0 or (>= FirstUnlockedId and <= LastUnlockedId)))
            Hide();
    }

    private void ShowUnlessLocked()
    {
        redDot!.Active = true;
        CheckLockStatus();
    }

    private void Load()
    {
        if (mLoadAsset)
            return;
        mLoadAsset = true;
        var path = AssetUtility.GetUIFormAsset("Common/RedDot");
        GameEntryBase.Resource.LoadAsset<Template>(path, Place, error =>
            GMDebug.Error($"Can not load reddot '{path}' from '{path}' with error message '{error}'."));
    }

    private void Place(Template template)
    {
        if (transform.IsDestroyed)
            return;
        redDot = template.Instantiate(transform);
        (redDot.LocalScale, redDot.LocalZ) = (Vector3.One, 0);
        UpdateOffset(Offset);
        CheckLockStatus();
    }

    private void OnNotification(object? sender, HotfixGameEventArgs args)
    {
        if (args is not GMEventArgs notification)
            return;
        switch (notification.EventType, notification.UserData)
        {
            case (Constant.Notification.PullRedDotData, int id) when id == mInfo.SystemId:
                UpdateRedDot();
                break;
            case (Constant.Notification.RemoveRedDotID, int id) when id == mInfo.SystemId:
                Hide();
                break;
            case (Constant.Notification.RemoveRedDotName, string name) when name == mSystemName:
                Hide();
                RemoveEvent();
                break;
        }
    }
}
