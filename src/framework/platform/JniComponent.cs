/*
 * Turns each platform operation into a call by name on one service object. The constructor creates
 * that object and sends it "init" before anything else can reach it; after that, the overrides
 * pass their arguments through Call, which hands them to the bridge. Operations that return a
 * value cast what the bridge gives back. What is not overridden here, such as Rate, DownloadApp or
 * IsVisitor, keeps the simulated body from PlatformInterface.
 */
namespace Kestro;

/// <summary>
/// The platform behind the service class. An operation that takes a callback name is answered later, by a message to
/// the platform component. The service has no login or payment of its own, so those two do nothing.
/// </summary>
public sealed class JniComponent : PlatformInterface
{
    /// <summary>
    /// Set once in the constructor and used only through Call, so the whole object talks to a
    /// single service instance.
    /// </summary>
    private readonly ServiceBridge mAndroidObject;

    /// <summary>
    /// HostActivity.Current must be set before this runs, because it is read here and passed to
    /// "init". PlatformComponentBase.CreatePlatform keeps that order.
    /// </summary>
    public JniComponent(string className)
    {
        mAndroidObject = new ServiceBridge(className);
        Call("init", HostActivity.Current);
    }

    public override void HideLogo() => Call("hideLogo");

    /// <summary>
    /// The service receives three times the requested time: 20 becomes 60. Callers pass the
    /// unscaled number.
    /// </summary>
    public override void Vibrate(int time) => Call("vibrate", time * 3);

    /// <summary>
    /// The cast unboxes, so the service must return a bool; a null result would throw here instead
    /// of counting as false.
    /// </summary>
    public override bool IsIphoneX() => (bool)Call("isIphoneX")!;

    /// <summary>
    /// The empty body has to stay: without this override the inherited one would report a
    /// successful login at once.
    /// </summary>
    public override void Login(int type) { }

    /// <summary>
    /// The type travels as the number of its AdsType. Nothing is scheduled here, unlike in the
    /// inherited body, so the result has to arrive as a message.
    /// </summary>
    public override void ShowAd(int type, string placeId, int px, int py) => Call("showAd", type, placeId, px, py);

    public override void CloseAd(int type) => Call("closeAd", type);

    /// <summary>
    /// Empty for the same reason as Login: the inherited body would report the payment as made.
    /// </summary>
    public override void ToPay(int payId, int payType) { }

    public override void ToShare(string title, string content, string url) => Call("toShare", title, content, url);

    public override void ScanFile(string filePath) => Call("scanFile", filePath);

    /// <summary>
    /// A null from the service is returned as null, not replaced by the default. An exception
    /// passes through to PlatformComponentBase.GetAbTestKeyValue, which logs it and returns the
    /// default.
    /// </summary>
    public override string? GetAbTestKeyValue(string key, string defaultValue) =>
        (string?)Call("getAbTestKeyValue", key, defaultValue);

    /// <summary>
    /// The values arrive already joined by PlatformComponentBase.SentTrackEvent: level = 3 and an
    /// empty item become "level|3|item|be_null".
    /// </summary>
    public override void SentTrackEvent(string eventName, string values) => Call("sentTrackEvent", eventName, values);

    /// <summary>
    /// The service's name for this differs from the method's, as it does for
    /// CheckAndroidPermission, so renaming by pattern would break the call.
    /// </summary>
    public override void CopyToClipboard(string input) => Call("copyTextToClipboard", input);

    public override bool CheckAndroidPermission(string permission) => (bool)Call("checkPermission", permission)!;

    public override void DynamicPermissionByWrite(string permission) => Call("dynamicPermissionByWrite", permission);

    public override void ReportStartPlay(string name) => Call("reportStartPlay", name);

    public override void ReportEndPlay(string name, string result, int timeS) =>
        Call("reportEndPlay", name, result, timeS);

    public override void ReportAdSceneShow(string scene) => Call("reportAdSceneShow", scene);

    public override void ReportAdRewardShow(string scene) => Call("reportAdRewardShow", scene);

    /// <summary>
    /// A null source still takes its place, so the service gets three arguments either way.
    /// </summary>
    public override void ReportResourceRequired(string resourceType, double value, string? source) =>
        Call("reportResourceRequired", resourceType, value, source);

    public override void ReportResourceUsed(string resourceType, double value) =>
        Call("reportResourceUsed", resourceType, value);

    public override void ReportWithDraw(string taskId, double value) => Call("reportWithDraw", taskId, value);

    public override void ClearCache() => Call("clearCache");

    public override void RegisterVisitor(string callBackName, string? source, int initialCoin) =>
        Call("registerVisitor", callBackName, source, initialCoin);

    public override void StartBindAccount(string callBackName, string? WXCode) =>
        Call("startBindAccount", callBackName, WXCode);

    public override void SetWXId(string wxId) => Call("setWXId", wxId);

    public override void SetDebugLog(bool ret) => Call("setDebugLog", ret);

    /// <summary>
    /// The order changes on the way: defaultDeviceId comes second here but goes to the service
    /// fifth, after hostUrl. Most of these are strings, so a swapped pair would still compile.
    /// </summary>
    public override void PublisherInit(
        string callBackName, string? defaultDeviceId, string appId, string appKey, string hostUrl, string channel) =>
        Call("publisherInit", callBackName, appId, appKey, hostUrl, defaultDeviceId, channel);

    public override void WeChatLogin(string callBackName) => Call("weChatLogin", callBackName);

    public override string? PublisherGenDefaultDeviceId() => (string?)Call("publisherGenDefaultDeviceId");

    public override void RegisterWithWechat(string callBackName, string? code, string? sourceId) =>
        Call("registerWithWechat", callBackName, code, sourceId);

    public override void GetUserInfo(string callBackName) => Call("getUserInfo", callBackName);

    public override void GetSpecificUsersInfo(string callBackName, string users) =>
        Call("getSpecificUsersInfo", callBackName);

    public override void GetStrategyConfig(string callBackName, int strategyId) =>
        Call("getStrategyConfig", callBackName, strategyId);

    /// <summary>
    /// The service gets four arguments without a request id and five with one.
    /// </summary>
    public override void DoMission(
        string callBackName, int strategyId, string missionId, double amount, string? requestId = null)
    {
        // Only null selects the short form; an empty id is sent as it is. Passing null as a fifth
        // argument would be a different call from leaving it out.
        if (requestId is null)
            Call("doMission", callBackName, strategyId, missionId, amount);
        else
            Call("doMission", callBackName, strategyId, missionId, amount, requestId);
    }

    public override void FixedDoMission(string callBackName, int strategyId, string missionId) =>
        Call("fixedDoMission", callBackName, strategyId, missionId);

    public override void QueryAssetInfo(string callBackName, int strategyId) =>
        Call("queryAssetInfo", callBackName, strategyId);

    public override void ExtremeWithdraw(string callBackName, int strategyId, string missionId) =>
        Call("extremeWithdraw", callBackName, strategyId, missionId);

    /// <summary>
    /// The name, card id and phone number are passed on as given, with no check or logging here.
    /// </summary>
    public override void Withdraw(
        string callBackName, int strategyId, string missionId, string realName, string cardId, string phoneNumber) =>
        Call("withdraw", callBackName, strategyId, missionId, realName, cardId, phoneNumber);

    public override void Transform(string callBackName, int strategyId, string exchangeId, double amounts) =>
        Call("transform", callBackName, strategyId, exchangeId, amounts);

    /// <summary>
    /// No amount is sent, which is why this has a service method of its own instead of a special
    /// value for Transform.
    /// </summary>
    public override void TransformAll(string callBackName, int strategyId, string exchangeId) =>
        Call("transformAll", callBackName, strategyId, exchangeId);

    public override void Logout(string callBackName) => Call("logout", callBackName);

    public override void EnterCustomerService() => Call("enterCustomerService");

    public override void JavaAdLoaderGetRewardedVideo(string adUnitID) =>
        Call("javaAdLoaderGetRewardedVideo", adUnitID);

    public override void ShowRewardedVideo(string adUnitID, string sceneId) =>
        Call("showRewardedVideo", adUnitID, sceneId);

    /// <summary>
    /// Needs a bool back from the service, as IsIphoneX does.
    /// </summary>
    public override bool IsRewardedVideoReady(string adUnitID) => (bool)Call("isRewardedVideoReady", adUnitID)!;

    public override void GetSectInfo(string callBackName) => Call("getSectInfo", callBackName);

    public override void GetApprenticeList(string callBackName, int level) =>
        Call("getApprenticeList", callBackName, level);

    public override void GetApprenticeListByCustom(string callBackName, int level, int pageSize, int currentPage) =>
        Call("getApprenticeListByCustom", callBackName, level, pageSize, currentPage);

    public override void GetApprenticeInfo(string callBackName, string apprenticeId) =>
        Call("getApprenticeInfo", callBackName, apprenticeId);

    /// <summary>
    /// Shares its service name with the overload below. Only the argument's type, int here and
    /// string there, tells them apart, so changing either type changes which call the service sees.
    /// </summary>
    public override void GenContribution(string callBackName, int action) =>
        Call("genContribution", callBackName, action);

    public override void GenContribution(string callBackName, string studentUid) =>
        Call("genContribution", callBackName, studentUid);

    public override void GetAllContribution(string callBackName) => Call("getAllContribution", callBackName);

    public override void GetInviteAward(string callBackName, int count) => Call("getInviteAward", callBackName, count);

    public override void GetInviteAwardList(string callBackName) => Call("getInviteAwardList", callBackName);

    public override void BindInviter(string callBackName, string inviterUid) =>
        Call("bindInviter", callBackName, inviterUid);

    public override void GetContributionRecordByDay(string callBackName, int year, int month) =>
        Call("getContributionRecordByDay", callBackName, year, month);

    /// <summary>
    /// Both overloads use one service name and differ in argument count: one here, three with
    /// paging.
    /// </summary>
    public override void GetRedPacketRecord(string callBackName) => Call("getRedPacketRecord", callBackName);

    public override void GetRedPacketRecord(string callBackName, int pageSize, int currentPage) =>
        Call("getRedPacketRecord", callBackName, pageSize, currentPage);

    public override void TransformPublisherSect(string callBackName) => Call("transformPublisherSect", callBackName);

    public override void PublisherShareInit() => Call("publisherShareInit");

    /// <summary>
    /// A null uid is passed in its position, so the arguments after it do not shift.
    /// </summary>
    public override void GenShareUrl(
        string callBackName, string shareUrl, string? uid, string fissionActivityName, string channel) =>
        Call("genShareUrl", callBackName, shareUrl, uid, fissionActivityName, channel);

    public override void GetInstallParams(string callBackName) => Call("getInstallParams", callBackName);

    public override void ReportBindEvent() => Call("reportBindEvent");

    public override void ReportOpenShare() => Call("reportOpenShare");

    public override void ReportStartShare() => Call("reportStartShare");

    public override void ReportShowShare() => Call("reportShowShare");

    public override void ReportShareSuccess() => Call("reportShareSuccess");

    /// <summary>
    /// The method name is plain text, so a misspelling compiles and shows only when the call is
    /// made. Without arguments the array is empty, not null. A null string is still wrapped as one
    /// element, because the callers' arguments are typed as strings. Exceptions are not caught
    /// here, and the void operations discard the result.
    /// </summary>
    private object? Call(string method, params object?[] arguments) => mAndroidObject.Call(method, arguments);
}
