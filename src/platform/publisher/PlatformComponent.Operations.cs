/*
 * Starts the publisher platform's operations and ties each request to the callback that waits for
 * its reply. A method builds a callback name through Await, which registers the callback with
 * SdkCenterManager, and hands that name to the platform as the first argument. The reply carries
 * the name back through SdkCenterCallBack, and SdkCenterManager uses its first word to choose the
 * record type and the whole of it to find the callback. Two requests with the same name share one
 * slot, so the arguments put into the name decide which requests can wait side by side.
 */
using SdkCallback = System.Action<bool, Kestro.SDKStatusBaseData>;

namespace Kestro;

// The publisher platform's operations. Each is answered once, in a later frame, with the record that
// SdkCenterManager lists for it. None times out.
public sealed partial class PlatformComponent
{
    /// <summary>
    /// The name holds neither the source nor the coins, so a second call before the answer takes
    /// over the first one's slot.
    /// </summary>
    public void RegisterVisitor(string? source, int initialCoin, SdkCallback? callBack) =>
        Platform.RegisterVisitor(Await(callBack, nameof(RegisterVisitor)), source, initialCoin);

    public void StartBindAccount(string? WXCode, SdkCallback? callBack) =>
        Platform.StartBindAccount(Await(callBack, nameof(StartBindAccount)), WXCode);

    /// <summary>
    /// SdkCenterManager lists no record for this operation, so the callback receives a plain
    /// SDKStatusBaseData. The channel is added here and is not the caller's to give.
    /// </summary>
    public void PublisherInit(
        string? defaultDeviceId, string appId, string appKey, string hostUrl, SdkCallback? callBack) =>
        Platform.PublisherInit(
            Await(callBack, nameof(PublisherInit)), defaultDeviceId, appId, appKey, hostUrl, GetChannel());

    /// <summary>
    /// The reply's WXCode is what RegisterWithWechat and StartBindAccount take, so this comes
    /// before either of them.
    /// </summary>
    public void WeChatLogin(SdkCallback? callBack) =>
        Platform.WeChatLogin(Await(callBack, nameof(WeChatLogin)));

    public void RegisterWithWechat(string? wxCode, string? sourceId, SdkCallback? callBack) =>
        Platform.RegisterWithWechat(Await(callBack, nameof(RegisterWithWechat)), wxCode, sourceId);

    public void GetUserInfo(SdkCallback? callBack) =>
        Platform.GetUserInfo(Await(callBack, nameof(GetUserInfo)));

    /// <summary>
    /// The ids go to the platform as one JSON text. They are not part of the callback name, so
    /// requests for different lists share a slot.
    /// </summary>
    public void GetSpecificUsersInfo(List<string> userList, SdkCallback? callBack) =>
        Platform.GetSpecificUsersInfo(Await(callBack, nameof(GetSpecificUsersInfo)), MemberJson.Write(userList));

    /// <summary>
    /// The strategy id is in the name: strategies 1 and 2 wait as GetStrategyConfig_1 and
    /// GetStrategyConfig_2, and neither replaces the other.
    /// </summary>
    public void GetStrategyConfig(int strategyId, SdkCallback? callBack) =>
        Platform.GetStrategyConfig(Await(callBack, nameof(GetStrategyConfig), strategyId), strategyId);

    /// <param name="requestId">Given by a caller that may send the same credit again, so that it is paid once.</param>
    public void DoMission(
        int strategyId, string missionId, double amount, SdkCallback? callBack, string? requestId = null) =>
        Platform.DoMission(
            Await(callBack, nameof(DoMission), strategyId, missionId), strategyId, missionId, amount, requestId);

    /// <summary>
    /// Takes no amount, unlike DoMission, but is answered with the same NormalMissionResultData.
    /// </summary>
    public void FixedDoMission(int strategyId, string missionId, SdkCallback? callBack) =>
        Platform.FixedDoMission(Await(callBack, nameof(FixedDoMission), strategyId, missionId), strategyId, missionId);

    public void QueryAssetInfo(int strategyId, SdkCallback? callBack) =>
        Platform.QueryAssetInfo(Await(callBack, nameof(QueryAssetInfo), strategyId), strategyId);

    public void ExtremeWithdraw(int strategyId, string missionId, SdkCallback? callBack) =>
        Platform.ExtremeWithdraw(
            Await(callBack, nameof(ExtremeWithdraw), strategyId, missionId), strategyId, missionId);

    /// <summary>
    /// Only the strategy and mission enter the name. The personal details stay out of it, so the
    /// same withdrawal sent again with other details replaces the waiting callback.
    /// </summary>
    public void Withdraw(
        int strategyId, string missionId, string realName, string cardId, string phoneNumber, SdkCallback? callBack) =>
        Platform.Withdraw(
            Await(callBack, nameof(Withdraw), strategyId, missionId),
            strategyId, missionId, realName, cardId, phoneNumber);

    /// <summary>
    /// The amount is not in the name: two exchanges with the same strategy and exchange id share a
    /// slot even if their amounts differ.
    /// </summary>
    public void Transform(int strategyId, string exchangeId, double amounts, SdkCallback? callBack) =>
        Platform.Transform(Await(callBack, nameof(Transform), strategyId, exchangeId), strategyId, exchangeId, amounts);

    public void TransformAll(int strategyId, string exchangeId, SdkCallback? callBack) =>
        Platform.TransformAll(Await(callBack, nameof(TransformAll), strategyId, exchangeId), strategyId, exchangeId);

    public void Logout(SdkCallback? callBack) =>
        Platform.Logout(Await(callBack, nameof(Logout)));

    public void GetSectInfo(SdkCallback? callBack) =>
        Platform.GetSectInfo(Await(callBack, nameof(GetSectInfo)));

    public void GetApprenticeList(int level, SdkCallback? callBack) =>
        Platform.GetApprenticeList(Await(callBack, nameof(GetApprenticeList), level), level);

    /// <summary>
    /// Page size and page number are in the name, so several pages can be requested at once.
    /// </summary>
    public void GetApprenticeListByCustom(int level, int pageSize, int currentPage, SdkCallback? callBack) =>
        Platform.GetApprenticeListByCustom(
            Await(callBack, nameof(GetApprenticeListByCustom), level, pageSize, currentPage),
            level, pageSize, currentPage);

    public void GetApprenticeInfo(string apprenticeId, SdkCallback? callBack) =>
        Platform.GetApprenticeInfo(Await(callBack, nameof(GetApprenticeInfo), apprenticeId), apprenticeId);

    /// <summary>
    /// Both overloads begin their name with GenContribution, so both are answered with a
    /// GenContributionData.
    /// </summary>
    public void GenContribution(int action, SdkCallback? callBack) =>
        Platform.GenContribution(Await(callBack, nameof(GenContribution), action), action);

    public void GenContribution(string studentUid, SdkCallback? callBack) =>
        Platform.GenContribution(Await(callBack, nameof(GenContribution), studentUid), studentUid);

    public void GetAllContribution(SdkCallback? callBack) =>
        Platform.GetAllContribution(Await(callBack, nameof(GetAllContribution)));

    public void GetInviteAward(int count, SdkCallback? callBack) =>
        Platform.GetInviteAward(Await(callBack, nameof(GetInviteAward), count), count);

    public void GetInviteAwardList(SdkCallback? callBack) =>
        Platform.GetInviteAwardList(Await(callBack, nameof(GetInviteAwardList)));

    public void BindInviter(string inviterUid, SdkCallback? callBack) =>
        Platform.BindInviter(Await(callBack, nameof(BindInviter), inviterUid), inviterUid);

    public void GetContributionRecordByDay(int year, int month, SdkCallback? callBack) =>
        Platform.GetContributionRecordByDay(
            Await(callBack, nameof(GetContributionRecordByDay), year, month), year, month);

    public void GetRedPacketRecord(SdkCallback? callBack) =>
        Platform.GetRedPacketRecord(Await(callBack, nameof(GetRedPacketRecord)));

    /// <summary>
    /// A paged request waits as, for example, GetRedPacketRecord_20_1, apart from the overload
    /// without pages, which waits as GetRedPacketRecord.
    /// </summary>
    public void GetRedPacketRecord(int pageSize, int currentPage, SdkCallback? callBack) =>
        Platform.GetRedPacketRecord(
            Await(callBack, nameof(GetRedPacketRecord), pageSize, currentPage), pageSize, currentPage);

    public void TransformPublisherSect(SdkCallback? callBack) =>
        Platform.TransformPublisherSect(Await(callBack, nameof(TransformPublisherSect)));

    /// <summary>
    /// The base address comes from the constants. No argument enters the name, so one link request
    /// waits at a time.
    /// </summary>
    public void GenShareUrl(string? uid, string fissionActivityName, string channel, SdkCallback? callBack) =>
        Platform.GenShareUrl(
            Await(callBack, nameof(GenShareUrl)), Constant.SdkCenter.ShareUrl, uid, fissionActivityName, channel);

    public void GetInstallParams(SdkCallback? callBack) =>
        Platform.GetInstallParams(Await(callBack, nameof(GetInstallParams)));

    /// <summary>
    /// Registers the callback under the operation's name and the arguments that tell its requests apart.
    /// </summary>
    private static string Await(SdkCallback? callBack, params object[] nameParts)
    {
        // For example, GetApprenticeListByCustom, 1, 20 and 2 give
        // GetApprenticeListByCustom_1_20_2. The operation must come first, because
        // SdkCenterManager cuts at the first underscore to look up the record type. The callers
        // pass nameof, so renaming a method also means changing its entry in RecordOf; otherwise
        // its replies are read as the base type.
        var callBackName = string.Join('_', nameParts);
        // Runs before the platform is called, since arguments are evaluated first, so the callback
        // is already waiting when a reply comes. A null callback is not registered, yet the name
        // is still returned and the operation still starts; its reply is then dropped.
        SdkCenterManager.Instance.AddSDKCallBack(callBackName, callBack);
        return callBackName;
    }
}
