/*
 * Defines the platform operations as virtual methods with harmless defaults, so that a platform
 * overrides only what it supports. IOSComponet inherits them all, while JniComponent replaces many
 * with service calls. The simulated login, payment and advertisement answer through the message
 * methods of GameEntryBase.Platform, in the text form those methods parse, so the callback code
 * runs as it would for real messages. The others do nothing, or return false, null or a given
 * value. An operation added here and not overridden in JniComponent does nothing there, without
 * any error.
 */
namespace Kestro;

/// <summary>
/// Everything that the game can ask of the platform. These bodies simulate one without a service behind it: logins,
/// payments and advertisements succeed, and the publisher's operations never answer.
/// </summary>
public class PlatformInterface
{
    /// <summary>
    /// The delay before a simulated advertisement reports its end, so that the answer comes after
    /// ShowAd has returned.
    /// </summary>
    private const float AdSeconds = 0.5f;

    public virtual void InitSdk(int type) { }

    public virtual void HideLogo() { }

    public virtual void Vibrate(int time) { }

    public virtual void CheckVersion() { }

    public virtual bool IsIphoneX() => false;

    /// <summary>
    /// PlatformComponentBase.GetChannel reads the same setting itself, so overriding this does not
    /// change what that method returns.
    /// </summary>
    public virtual string GetChannel() => GameEntryBase.GmConfig.ChannelName;

    /// <summary>
    /// Answers before it returns, so the callback must be registered first, as
    /// PlatformComponentBase.Login does. The type is ignored.
    /// </summary>
    public virtual void Login(int type)
    {
        // Written as JSON because LoginData takes the message text and reads the record back from
        // it.
        var login = new NetLoginData(GameEntryBase.GmConfig.DeviceUniqueIdentifier, "");
        GameEntryBase.Platform.LoginData(FieldJson.Write(login));
    }

    public virtual bool IsVisitor() => false;

    /// <summary>
    /// The position is ignored. The placement must not contain '#', because AdResult.Parse splits
    /// on it: "a#b" would come back as "a" and match no waiting callback.
    /// </summary>
    public virtual void ShowAd(int type, string placeId, int px, int py) => Timer.Register(AdSeconds, () =>
    {
        var result = new AdResult((AdsType)type, CallBackStatus.CALL_SUCCESS, placeId).ToString();
        // Both messages carry the same text, the status before the reward.
        GameEntryBase.Platform.AdStatusListen(result);
        GameEntryBase.Platform.OnVideoAdReward(result);
    });

    public virtual void CloseAd(int type) { }

    /// <summary>
    /// Payment 7 gives "7#1", which PaymentReturnData splits into id 7 and status code 1. It is
    /// sent before this method returns, so a callback has to be waiting already. The payType is
    /// ignored.
    /// </summary>
    public virtual void ToPay(int payId, int payType) => GameEntryBase.Platform.PaymentReturnData($"{payId}#1");

    public virtual void SubmitScore(int type, int score) { }

    public virtual void OpenLeaderboards() { }

    public virtual void ToShare(string title, string content, string url) { }

    public virtual void ScanFile(string filePath) { }

    /// <summary>
    /// Hands back the caller's default, so code that depends on a test value runs its default
    /// branch.
    /// </summary>
    public virtual string? GetAbTestKeyValue(string key, string defaultValue) => defaultValue;

    public virtual void SentTrackEvent(string eventName, string values) { }

    public virtual void ShowIOSStarWindow() { }

    public virtual void Rate(int star) { }

    public virtual bool JoinQQGroup(string key) => false;

    public virtual void CopyToClipboard(string input) { }

    public virtual void SavePhotoAlubm(string path) { }

    public virtual void SendAnalyticsEvent(string eventId, Dictionary<string, string> param) { }

    public virtual void DownloadApp(string url) { }

    public virtual void exitGame() { }

    /// <summary>
    /// A caller that checks first takes its path for a missing permission, and
    /// DynamicPermissionByWrite does not change the answer.
    /// </summary>
    public virtual bool CheckAndroidPermission(string permission) => false;

    public virtual void DynamicPermissionByWrite(string permission) { }

    public virtual void ReportStartPlay(string name) { }

    public virtual void ReportEndPlay(string name, string result, int timeS) { }

    public virtual void ReportAdSceneShow(string scene) { }

    public virtual void ReportAdRewardShow(string scene) { }

    public virtual void ReportResourceRequired(string resourceType, double value, string? source) { }

    public virtual void ReportResourceUsed(string resourceType, double value) { }

    public virtual void ReportWithDraw(string taskId, double value) { }

    public virtual void ClearCache() { }

    /// <summary>
    /// Here and in the operations below that take a callback name, the name is dropped. Anything a
    /// caller sets before the call and clears only in the answer, such as a waiting screen, stays
    /// set under the simulation.
    /// </summary>
    public virtual void RegisterVisitor(string callBackName, string? source, int initialCoin) { }

    public virtual void StartBindAccount(string callBackName, string? WXCode) { }

    public virtual void SetWXId(string wxId) { }

    public virtual void SetDebugLog(bool ret) { }

    public virtual void PublisherInit(
        string callBackName, string? defaultDeviceId, string appId, string appKey, string hostUrl, string channel)
    {
    }

    public virtual void WeChatLogin(string callBackName) { }

    /// <summary>
    /// The null can be passed straight on as the defaultDeviceId of PublisherInit, which accepts
    /// it.
    /// </summary>
    public virtual string? PublisherGenDefaultDeviceId() => null;

    public virtual void RegisterWithWechat(string callBackName, string? code, string? sourceId) { }

    public virtual void GetUserInfo(string callBackName) { }

    public virtual void GetSpecificUsersInfo(string callBackName, string users) { }

    public virtual void GetStrategyConfig(string callBackName, int strategyId) { }

    /// <param name="requestId">The transfer's own id, by which a repeat is known; null to let the service pick.</param>
    public virtual void DoMission(
        string callBackName, int strategyId, string missionId, double amount, string? requestId = null)
    {
    }

    public virtual void FixedDoMission(string callBackName, int strategyId, string missionId) { }

    public virtual void QueryAssetInfo(string callBackName, int strategyId) { }

    public virtual void ExtremeWithdraw(string callBackName, int strategyId, string missionId) { }

    public virtual void Withdraw(
        string callBackName, int strategyId, string missionId, string realName, string cardId, string phoneNumber)
    {
    }

    public virtual void Transform(string callBackName, int strategyId, string exchangeId, double amounts) { }

    public virtual void TransformAll(string callBackName, int strategyId, string exchangeId) { }

    public virtual void Logout(string callBackName) { }

    public virtual void EnterCustomerService() { }

    public virtual void JavaAdLoaderGetRewardedVideo(string adUnitID) { }

    /// <summary>
    /// Unlike ShowAd, this sends no result to the platform component.
    /// </summary>
    public virtual void ShowRewardedVideo(string adUnitID, string sceneId) { }

    /// <summary>
    /// Stays false even after JavaAdLoaderGetRewardedVideo, so a loop that waits for true would not
    /// end here.
    /// </summary>
    public virtual bool IsRewardedVideoReady(string adUnitID) => false;

    public virtual void GetSectInfo(string callBackName) { }

    public virtual void GetApprenticeList(string callBackName, int level) { }

    public virtual void GetApprenticeListByCustom(string callBackName, int level, int pageSize, int currentPage) { }

    public virtual void GetApprenticeInfo(string callBackName, string apprenticeId) { }

    /// <summary>
    /// The second argument's type picks the overload: 5 is an action, "5" a student's uid.
    /// </summary>
    public virtual void GenContribution(string callBackName, int action) { }

    public virtual void GenContribution(string callBackName, string studentUid) { }

    public virtual void GetAllContribution(string callBackName) { }

    public virtual void GetInviteAward(string callBackName, int count) { }

    public virtual void GetInviteAwardList(string callBackName) { }

    public virtual void BindInviter(string callBackName, string inviterUid) { }

    public virtual void GetContributionRecordByDay(string callBackName, int year, int month) { }

    /// <summary>
    /// Separate from the paged overload below: overriding one leaves the other with its empty body.
    /// </summary>
    public virtual void GetRedPacketRecord(string callBackName) { }

    public virtual void GetRedPacketRecord(string callBackName, int pageSize, int currentPage) { }

    public virtual void TransformPublisherSect(string callBackName) { }

    public virtual void PublisherShareInit() { }

    public virtual void GenShareUrl(
        string callBackName, string shareUrl, string? uid, string fissionActivityName, string channel)
    {
    }

    public virtual void GetInstallParams(string callBackName) { }

    public virtual void ReportBindEvent() { }

    public virtual void ReportOpenShare() { }

    public virtual void ReportStartShare() { }

    public virtual void ReportShowShare() { }

    /// <summary>
    /// Nothing here ties the share reports together, so their order is up to the caller.
    /// </summary>
    public virtual void ReportShareSuccess() { }
}
