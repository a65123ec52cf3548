/*
 * Walks through two web requests and a version list check, each step started by the success of the
 * one before. OnEnter subscribes to the web replies, then begins at once when online or lets a
 * looped timer wait for the network. A reply is matched to its step by its user data and by
 * comparing its address with webUrl. Failed steps go through Retry and share one RetryTime count.
 * The chain ends when m_LatestVersionComplete is set, which OnUpdate turns into the change of
 * state, or when UsePackage leads to the preload.
 */
using System.Text;
using System.Text.Json;

namespace Kestro;

/// <summary>
/// Finds the latest release: the channel's build information names the version information, which describes the
/// version list. Packaged resources and review builds go straight on to the preload.
/// </summary>
public sealed class ProcedureCheckVersion : ProcedureBase
{
    // Another caller's request for build information is recognised by this text of its user data.
    private const string ForeignRequest = "CheckVersionUrl";
    private const string ConfigFailure = "网络错误，获取资源配置失败";

    /// <summary>
    /// Kept from OnEnter because UsePackage changes the state from a callback that is not handed
    /// the state machine.
    /// </summary>
    private IFsm m_procedureOwner = null!;
    /// <summary>
    /// Set by the version list step and polled by OnUpdate; OnEnter clears it so that a second
    /// visit does not leave at once.
    /// </summary>
    private bool m_LatestVersionComplete;
    private BuildInfo m_BuildInfo = new();
    private VersionInfo m_VersionInfo = new();
    /// <summary>
    /// The address of the latest build information request. An own reply from any other address is
    /// read as version information.
    /// </summary>
    private string webUrl = "";
    /// <summary>
    /// The dialog of the last network check, or null if that check found the network reachable.
    /// </summary>
    private ConfirmForm? offlineDialog;
    private Timer? timer;

    private static string Channel => GameEntry.GmConfig.HotfixResourceUrlType.ToString();
    private static ResourceUpdater Updater => GameEntryBase.Resource.Updater;

    protected override void OnEnter(IFsm fsm)
    {
        (m_procedureOwner, m_LatestVersionComplete) = (fsm, false);
        Listen<WebRequestSuccessEventArgs>(OnWebRequestSuccess);
        Listen<WebRequestFailureEventArgs>(OnWebRequestFailure);
        // CheckNetwork also opens the offline dialog when it fails, so the timer only has to watch
        // for the network's return.
        if (CheckNetwork())
            Begin();
        else
            timer = Timer.Register(1, BeginOnceOnline, isLooped: true);
    }

    protected override void OnUpdate(IFsm fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (m_LatestVersionComplete)
            ChangeState<ProcedureUpdateResource>(fsm);
    }

    protected override void OnLeave(IFsm fsm, bool isShutdown)
    {
        // The base class drops the subscriptions, so replies that arrive later no longer reach
        // this procedure.
        base.OnLeave(fsm, isShutdown);
        Timer.Cancel(timer);
    }

    private static string GetUrl()
    {
        // The pattern fails for a null root as well as an empty one, and both give an empty
        // address.
        if (GameEntry.GmConfig.CheckBuildInfoUrlRoot is { Length: > 0 } root)
            return PathExtension.Combine(root, Channel, ReleaseLayout.BuildInfoFile);
        Log.Error("热更地址为空");
        return "";
    }

    /// <summary>
    /// A null address becomes an empty string. The placeholder is replaced after the resolving, so
    /// one that the resolving brings in is filled too.
    /// </summary>
    private static string ForChannel(string? address) =>
        AppSettings.Resolve(address ?? "").Replace(ReleaseLayout.ChannelPlaceholder, Channel);

    /// <summary>
    /// Turns malformed JSON into null, which the Take methods handle like a failed request.
    /// Exceptions of other types pass through.
    /// </summary>
    private static T? Read<T>(byte[] body) where T : class
    {
        try
        {
            return MemberJson.Read<T>(Encoding.UTF8.GetString(body));
        }
        catch (JsonException error)
        {
            Log.Warning($"The {typeof(T).Name} is unreadable: {error.Message}");
            return null;
        }
    }

    private bool CheckNetwork()
    {
        var isReachable = GameEntryBase.Network.IsReachable;
        // The button only checks again, and opens a new dialog if the network is still away. It
        // does not start the requests; that is left to BeginOnceOnline.
        offlineDialog = isReachable ? null : ConfirmForm.Show("联网失败，请检查网络连接", "确定", () => CheckNetwork());
        return isReachable;
    }

    private void BeginOnceOnline()
    {
        if (!GameEntryBase.Network.IsReachable)
            return;
        // The looped timer must stop before Begin, or its next tick would start the requests a
        // second time.
        Timer.Cancel(timer);
        // The network can return before the player presses the button, so the dialog may still be
        // open here.
        offlineDialog?.Owner.Destroy();
        Begin();
    }

    private void Begin()
    {
        if (GameEntryBase.Resource.ResourceMode == ResourceMode.Package)
        {
            UsePackage();
            return;
        }

        Log.Info($"当前版本类型（1：测试版，2：正式版，3：正式版马甲包）：{Channel}");
        RequestBuildInfo();
    }

    private void UsePackage() =>
        GameEntryBase.Resource.InitResources(() => ChangeState<ProcedurePreload>(m_procedureOwner));

    /// <summary>
    /// The argument is evaluated first, so webUrl is already set when the request goes out and its
    /// reply can be recognised.
    /// </summary>
    private void RequestBuildInfo() => Request(webUrl = GetUrl());

    private void RequestVersion()
    {
        GMDebug.Log($"BuildInfo.CheckVersionAndroidUrl:{m_BuildInfo.CheckVersionAndroidUrl}");
        FireStage(UpdateResourceEventType.UpdateResourceFile);
        Request(m_BuildInfo.CheckVersionAndroidUrl ?? "");
    }

    /// <summary>
    /// The procedure itself is the user data, which lets the handlers tell its replies from those
    /// of other callers.
    /// </summary>
    private void Request(string url) => GameEntryBase.WebRequest.AddWebRequest(url, priority: 1, userData: this);

    private void OnWebRequestSuccess(WebRequestSuccessEventArgs e)
    {
        // The address test has to come first, because the second branch takes every remaining
        // reply of this procedure. A foreign reply that cannot be read is ignored, not retried.
        if (e.UserData == this && e.WebRequestUri == webUrl)
            TakeBuildInfo(Read<BuildInfo>(e.ResponseBytes));
        else if (e.UserData == this)
            TakeVersionInfo(Read<VersionInfo>(e.ResponseBytes));
        else if (e.UserData?.ToString() == ForeignRequest && Read<BuildInfo>(e.ResponseBytes) is { } info)
            CheckVersionUrl(info);
    }

    // The count of retries stays used up after these dialogs, so that the next failure shows its own at once.
    private void OnWebRequestFailure(WebRequestFailureEventArgs e)
    {
        // Starting from a RetryTime of 0, the first three failures repeat the request at once and
        // the fourth shows the dialog.
        if (e.UserData == this && e.WebRequestUri == webUrl)
            Retry(RequestBuildInfo, ConfigFailure, countAnew: false);
        else if (e.UserData == this || e.UserData?.ToString() == ForeignRequest)
            Retry(RequestVersion, ConfigFailure, countAnew: false);
    }

    private void TakeBuildInfo(BuildInfo? info)
    {
        if (info is null)
        {
            Retry(RequestBuildInfo, ConfigFailure, countAnew: false);
            return;
        }

        Log.Info($"当前请求的版本信息地址=== {webUrl}");
        FireStage(UpdateResourceEventType.UpdateBuildInfo);
        // The addresses are rewritten in place before CheckVersionUrl stores the object, because
        // RequestVersion later reads its address from there.
        info.CheckVersionAndroidUrl = ForChannel(info.CheckVersionAndroidUrl);
        info.CheckVersionIosUrl = ForChannel(info.CheckVersionIosUrl);
        info.CheckVersionUrl = ForChannel(info.CheckVersionUrl);
        GameEntryBase.Setting.SetInt(Constant.Setting.ResourceVersion, info.InternalGameVersion);
        CheckVersionUrl(info);
    }

    private void CheckVersionUrl(BuildInfo info)
    {
        m_BuildInfo = info;
        GMDebug.LogWarning($"是否强制更新:{info.Stronger}");
        GMDebug.LogWarning($"是否审核版本:{info.Shenhe}");
        // A forced update outranks a review build: with both flags at 1 the player gets the
        // download dialog. Neither of its choices leads on to RequestVersion, so the start does
        // not continue from there.
        if (info.Stronger == 1)
            AskOrQuit("游戏有更新，请前往下载新版本", "前往", GotoUpdateApp);
        else if (info.Shenhe == 1)
            UsePackage();
        else
            RequestVersion();
    }

    /// <summary>
    /// Uri.Scheme is in lower case, so an address written with HTTPS passes. A null, relative or
    /// file address is only logged.
    /// </summary>
    private void GotoUpdateApp()
    {
        // The address comes from a reply that nobody signed, and the system would open files and programs too.
        if (!Uri.TryCreate(m_BuildInfo.AndroidAppUrl, UriKind.Absolute, out var page)
            || page.Scheme is not ("http" or "https"))
        {
            Log.Error($"The app's download page '{m_BuildInfo.AndroidAppUrl}' is no web address, and was not opened.");
            return;
        }

        Device.OpenUrl(page.AbsoluteUri);
        Log.Error($"DownloadApp:{page.AbsoluteUri}");
        GameEntry.Platform?.DownloadApp(page.AbsoluteUri);
    }

    /// <summary>
    /// A readable reply sets RetryTime back to 0, so the version list step has all three silent
    /// retries, however many the requests used.
    /// </summary>
    private void TakeVersionInfo(VersionInfo? info)
    {
        if (info is null)
        {
            // Unlike the failures above, this dialog restores the count, so pressing its button
            // allows three more silent retries.
            Retry(RequestVersion, ConfigFailure);
            return;
        }

        (m_VersionInfo, RetryTime) = (info, 0);
        info.GameUpdateUrl = ForChannel(info.GameUpdateUrl);
        // Built from the address just resolved for the channel, and set before UpdateVersion can
        // start a download of the list.
        Updater.UpdatePrefixUri = PathExtension.Combine(info.GameUpdateUrl, ReleaseLayout.FolderOf(info));
        Log.Info($"GameEntry.Resource.UpdatePrefixUri（资源更新地址）:{Updater.UpdatePrefixUri}");
        UpdateVersion();
    }

    private void UpdateVersion()
    {
        FireStage(UpdateResourceEventType.CheckResourceFile);
        var announced = ReleaseLayout.ListOf(m_VersionInfo);
        // When the check returns true no list is downloaded, and the success callback is called
        // directly.
        if (Updater.CheckVersionList(announced.Version))
            OnUpdateVersionListSuccess();
        else
            Updater.UpdateVersionList(announced, OnUpdateVersionListSuccess, OnUpdateVersionListFailure);
    }

    /// <summary>
    /// Only raises the flag; the state changes in the next OnUpdate, not inside the updater's
    /// callback.
    /// </summary>
    private void OnUpdateVersionListSuccess() => m_LatestVersionComplete = true;

    private void OnUpdateVersionListFailure(string downloadUri, string errorMessage)
    {
        Log.Warning($"Cannot use the version list '{downloadUri}'. {errorMessage}");
        // Repeats the list step alone, with the version information already held, and sends
        // neither web request again.
        Retry(UpdateVersion, "网络错误，获取资源列表失败");
    }
}
