namespace Kestro;

/// <summary>
/// Owns the platform object, and the callbacks that wait for its logins, payments and advertisements.
/// </summary>
public class PlatformComponentBase : AppComponent
{
    public const string ServiceClassName = "com.kestro.service.JniService";

    private const string LoginKey = "Login";

    protected Dictionary<string, Action<object?, CallBackStatus>> mCallBacks { get; } = [];

    /// <summary>Created on first use. Setting it puts another platform, such as the simulation, in its place.</summary>
    public PlatformInterface Platform { get => field ??= CreatePlatform(); set; }

    public bool mIsShowingAd { get; protected set; }

    protected static string mClassName { get; set; } = ServiceClassName;

    /// <summary>The message that the app is in the foreground again.</summary>
    public virtual void EnterForeground() { }

    /// <summary>A second request for the same placement replaces the first one's callback.</summary>
    public virtual void ShowAd(
        AdsType type, string placeId, Action<object?, CallBackStatus>? callBack, int px = 0, int py = 0)
    {
        AwaitAd(placeId, callBack);
        mIsShowingAd = true;
        Platform.ShowAd((int)type, placeId, px, py);
    }

    public virtual void CloseAd(AdsType type) => Platform.CloseAd((int)type);

    public virtual void AdStatusListen(string? data) { }

    public virtual void OnVideoAdReward(string? data) { }

    public virtual void SubmitScore(int type, int score, string leaderBoardId) { }

    public virtual void OpenLeaderBoards() { }

    /// <summary>Only iOS has a game service to sign in to, so the callback never runs here.</summary>
    public virtual void LocalUserAuthenticate(Action? callback) { }

    public virtual void GetMyScore(string leaderboardID, Action<long>? callback) { }

    public virtual void ToPay(int pId, Action<object?, CallBackStatus>? callBack) { }

    /// <summary>The message that a payment ended: "id#status".</summary>
    public virtual void PaymentReturnData(string? data)
    {
        if (data?.Split('#') is [var id, var status, ..]
            && int.TryParse(id, out var payId) && int.TryParse(status, out var code))
        {
            Answer("ToPay", payId, (CallBackStatus)code);
        }
        else
        {
            ServiceMessage.LogMalformed(nameof(PaymentReturnData));
        }
    }

    /// <summary>A login that is already pending keeps its first callback.</summary>
    public void Login(Action<object?, CallBackStatus>? action)
    {
        if (action is not null && !mCallBacks.ContainsKey(LoginKey))
            Await(LoginKey, action);
        Platform.Login(1);
    }

    /// <summary>The message that a login ended: a <see cref="NetLoginData"/>, or nothing when it failed.</summary>
    public void LoginData(string? data)
    {
        if (data.IsNullOrEmpty())
            Answer(LoginKey, null, CallBackStatus.CALL_FALIED);
        else if (ServiceMessage.Read(nameof(LoginData), () => FieldJson.Read<NetLoginData>(data)) is { } login)
            Answer(LoginKey, login, CallBackStatus.CALL_SUCCESS);
    }

    public void InitSdk(int type) => Platform.InitSdk(type);

    public void HideLogo() => Platform.HideLogo();

    public bool IsIphoneX() => Platform.IsIphoneX();

    public bool IsIpad() => Device.Model.Trim().StartsWith("ipa", StringComparison.OrdinalIgnoreCase);

    public void CheckVersion() => Platform.CheckVersion();

    public bool IsVisitor() => Platform.IsVisitor();

    public void ToShare(string title, string content, string url) => Platform.ToShare(title, content, url);

    public bool JoinQQGroup(string key) => Platform.JoinQQGroup(key);

    public void Rate(int star) => Platform.Rate(star);

    public void CopyToClipboard(string input) => Platform.CopyToClipboard(input);

    public void DownloadApp(string url) => Platform.DownloadApp(url);

    public void exitGame() => Platform.exitGame();

    public string GetChannel() => GameEntryBase.GmConfig.ChannelName;

    public void Vibrate(int time, bool isBattle = false)
    {
        if (GameEntryBase.Setting.GetInt(KSConstant.Player.VibrateSwitch, KSConstant.Player.DefaultVibrateLevel) != 0)
            Platform.Vibrate(time);
    }

    public string? GetAbTestKeyValue(string key, string defaultValue)
    {
        try
        {
            return Platform.GetAbTestKeyValue(key, defaultValue);
        }
        catch (Exception error)
        {
            GMDebug.LogError(error.Message);
            return defaultValue;
        }
    }

    public void SentTrackEvent(string eventName, Dictionary<string, string?> keyValues)
    {
        var pairs = keyValues.Select(pair => $"{pair.Key}|{(pair.Value.IsNullOrEmpty() ? "be_null" : pair.Value)}");
        Platform.SentTrackEvent(eventName, string.Join('|', pairs));
    }

    protected override void OnStart() => InitStatus();

    /// <summary>The last chance to name another service class.</summary>
    protected virtual void ChangingClassName() { }

    protected virtual void InitStatus() { }

    protected void AwaitAd(string placeId, Action<object?, CallBackStatus>? callBack)
    {
        if (callBack is not null)
            Await(AdKey(placeId), callBack);
    }

    protected void AnswerAd(AdResult result) => Answer(AdKey(result.PlaceId), (int)result.Type, result.Status);

    private static string AdKey(string placeId) => "AD_" + placeId;

    private void Await(string key, Action<object?, CallBackStatus> callBack)
    {
        mCallBacks[key] = callBack;
        // A click that started it has done its work until the answer comes; a quick second one would start it again.
        Pointer.ClickStarted(() => mCallBacks.GetValueOrDefault(key) == callBack);
    }

    private void Answer(string key, object? result, CallBackStatus status)
    {
        // Removed first, so that a callback may ask again under the same key.
        if (mCallBacks.Remove(key, out var callBack))
            callBack(result, status);
    }

    private JniComponent CreatePlatform()
    {
        ChangingClassName();
        HostActivity.Current = new HostActivity(Owner.Path);
        return new JniComponent(mClassName);
    }
}
