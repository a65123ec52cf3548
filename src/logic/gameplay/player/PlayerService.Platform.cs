/*
 * Passes account, sharing, strategy and cash requests to the platform component and wraps their
 * reply handlers with Then, which runs the bookkeeping and only afterwards the caller's callback.
 * Balance queries, DoMission and ExtremeWithdraw wait their turn at the cash desk, while the other
 * requests go out at once. A credit takes over the total in the reply; a debit subtracts its cost
 * locally and then asks for the balance. Where failures reach OnCashFailure, a missing answer
 * makes the desk keep asking for the balance.
 */
namespace Kestro.Hotfix;

// The publisher platform's operations. Each updates the profile and the assets before its caller hears the result.
public sealed partial class PlayerService
{
    private const string EditorShareUrl = "https://buyibi.example/editor";

    /// <summary>The player's invitation link; empty until the platform has made it.</summary>
    public string ShareUrl { get => Device.IsEditor ? EditorShareUrl : field; set; } = "";

    /// <summary>
    /// Null until GetSectInfo first succeeds; a later failure leaves the last value in place.
    /// </summary>
    public SectInfoData? SectInfoData { get; private set; }

    private static PlatformComponent Platform => GameEntry.Platform;

    /// <summary>
    /// Made on first use and kept across scene changes, so that queued operations and the repeated
    /// balance questions carry on.
    /// </summary>
    private CashDesk Desk => field ??= new SceneObject(nameof(CashDesk)) { OutlivesScenes = true }.Add<CashDesk>();

    /// <summary>Whether a mission was refused because it has been done often enough today.</summary>
    public static bool IsDailyLimit(SDKStatusBaseData? refusal) =>
        refusal is { code: PlatformRefusals.DailyLimit, msg: PlatformRefusals.DailyLimitWords };

    public void WeChatLogin(Action<bool, WeChatLoginResultData?>? callBack) => Platform.WeChatLogin(Then(callBack));

    /// <summary>
    /// On success the login id and identity are already saved when the callback runs. A failure is
    /// not logged here, so only the callback hears of it.
    /// </summary>
    public void RegisterWithWechat(string? wxCode, string? sourceId, Action<bool, UserBeanData?>? callBack) =>
        Platform.RegisterWithWechat(wxCode, sourceId, Then(callBack, AdoptAccount));

    public void RegisterVisitor(string? source, int initialCoin, Action<bool, UserBeanData?>? callBack) =>
        Platform.RegisterVisitor(source, initialCoin, Then(callBack, AdoptAccount));

    public void GetUserInfo(Action<bool, UserBeanData?>? callBack) =>
        Platform.GetUserInfo(Then(callBack, AdoptAccount, LogError));

    /// <summary>
    /// Unlike registration, leaves LoginId as it is and takes over only the identity fields.
    /// </summary>
    public void StartBindAccount(string? wxCode, Action<bool, UserBeanData?>? callBack) =>
        Platform.StartBindAccount(wxCode, Then(callBack, AdoptIdentity, LogError));

    /// <summary>
    /// Sends nothing to the platform. It sets the login id too, but not the nickname.
    /// </summary>
    public void SetRegisterWithWechatData(UserBeanData data) => Change(profile =>
        (profile.WxCodeId, profile.IconUrl, profile.LoginId) = (data.getWechatOpenId, data.getAvatar, data.getId));

    public void GenShareUrl(Action<bool, GenShareUrlData?>? callBack = null) => Platform.GenShareUrl(
        UserData.LoginId, "default", "fission", Then(callBack, link => ShareUrl = link.result ?? "", LogError));

    public void GetInstallParams(Action<bool, GetInstallParamsData?>? callBack) =>
        Platform.GetInstallParams(Then(callBack));

    public void BindInviter(string inviterUid, Action<bool, BindInviterData?>? callBack) =>
        Platform.BindInviter(inviterUid, Then(callBack));

    public void GetSectInfo(Action<bool, SectInfoData?>? callBack) =>
        Platform.GetSectInfo(Then(callBack, sect => SectInfoData = sect));

    public void GetSpecificUsersInfo(List<string> userList, Action<bool, GetSpecificUsersInfoData?>? callBack) =>
        Platform.GetSpecificUsersInfo(userList, Then(callBack));

    public void GetStrategyConfig(int strategyId, Action<bool, NormalStrategyConfigData?>? callBack) =>
        Platform.GetStrategyConfig(strategyId, Then(callBack, SetNormalStrategyConfigData));

    /// <summary>
    /// Shares the Cash line with ReloadAssetInfo, so two balance queries are never under way
    /// together.
    /// </summary>
    public void QueryAssetInfo(int strategyId, Action<bool, NormalAssetsInfoData?>? callBack) =>
        Desk.Enqueue(Cash, done => Platform.QueryAssetInfo(strategyId, done), Then(callBack, SetNormalAssetsInfoData));

    /// <summary>
    /// An unanswered reload renews the doubt, so the questions go on until about a minute after the
    /// last one that got no answer.
    /// </summary>
    public void ReloadAssetInfo() => Desk.Enqueue(
        Cash,
        done => Platform.QueryAssetInfo(Strategy, done),
        Then<NormalAssetsInfoData>(null, SetNormalAssetsInfoData, OnCashFailure));

    /// <summary>
    /// Credits the amount under that mission. The mission's daily limit is shown to the player as a toast.
    /// </summary>
    /// <param name="requestId">The credit's own id, for a caller that may send it again.</param>
    public void DoMission(
        int strategyId,
        string missionId,
        double amount,
        Action<bool, NormalMissionResultData?>? callBack,
        string? requestId = null) =>
        Desk.Enqueue(
            missionId,
            done => Platform.DoMission(strategyId, missionId, amount, done, requestId),
            Then(callBack, result => Credit(result, missionId), ExplainRefusedMission));

    public void FixedDoMission(int strategyId, string missionId, Action<bool, NormalMissionResultData?>? callBack) =>
        Platform.FixedDoMission(
            strategyId, missionId, Then(callBack, result => Credit(result, missionId), LogSoftError));

    /// <summary>
    /// The cost is not sent to the platform. It serves the local debit and the report, so it must
    /// be in the cash asset's own units.
    /// </summary>
    public void ExtremeWithdraw(
        int strategyId, string missionId, double getCostAssets, Action<bool, WithdrawResultData?>? callBack) =>
        Desk.Enqueue(
            missionId,
            done => Platform.ExtremeWithdraw(strategyId, missionId, done),
            ThenDebit(missionId, getCostAssets, callBack));

    public void Withdraw(
        int strategyId,
        string missionId,
        string realName,
        string cardId,
        string phoneNumber,
        double getCostAssets,
        Action<bool, WithdrawResultData?>? callBack) => Platform.Withdraw(
        strategyId, missionId, realName, cardId, phoneNumber, ThenDebit(missionId, getCostAssets, callBack));

    /// <summary>A reply handler that does the bookkeeping first and then tells the caller.</summary>
    private static Action<bool, SDKStatusBaseData> Then<T>(
        Action<bool, T?>? callBack, Action<T>? onSuccess = null, Action<SDKStatusBaseData>? onFailure = null)
        where T : SDKStatusBaseData => (success, reply) =>
    {
        if (!success)
            onFailure?.Invoke(reply);
        else if (reply is T record)
            onSuccess?.Invoke(record);
        // Success can come with null here, when the reply is not a T; the bookkeeping was then
        // skipped.
        callBack?.Invoke(success, reply as T);
    };

    private static void LogError(SDKStatusBaseData refusal) => Log.Error(refusal.GetErrorMessage());

    private static void LogSoftError(SDKStatusBaseData refusal) => GMDebug.LogError(refusal.GetErrorMessage());

    private void OnCashFailure(SDKStatusBaseData failure)
    {
        LogSoftError(failure);
        // Any other code is an answer, which leaves no doubt about the balance.
        if (failure.code == SDKStatusBaseData.NoAnswerCode)
            Desk.DoubtTheBalance();
    }

    private void ExplainRefusedMission(SDKStatusBaseData refusal)
    {
        if (IsDailyLimit(refusal))
            MsgDialog.Show(RedPacketService.DailyLimitText);
        else
            OnCashFailure(refusal);
    }

    private void AdoptAccount(UserBeanData user)
    {
        // Must precede AdoptIdentity, whose save then stores the id together with the identity.
        UserData.LoginId = user.getId;
        AdoptIdentity(user);
    }

    /// <summary>
    /// Values are taken as they come: an empty one replaces what the profile holds, unlike in the
    /// merge of the server's copy.
    /// </summary>
    private void AdoptIdentity(UserBeanData user) => Change(profile =>
        (profile.WxCodeId, profile.IconUrl, profile.NickName) = (user.getWechatOpenId, user.getAvatar, user.getName));

    private void Credit(NormalMissionResultData result, string missionId)
    {
        // Sets the total instead of adding the delta. With 1000 in stock, a reply of total 1300
        // and delta 300 stores 1300 and reports 300.
        UpdateUserAssets(result.strategyId, result.getAssetName, result.getTotalAmount);
        Platform.ReportResourceRequired(Constant.SdkCenter.ResourceTypeCash, result.getDeltaAmount, missionId);
    }

    private Action<bool, SDKStatusBaseData> ThenDebit(
        string missionId, double cost, Action<bool, WithdrawResultData?>? callBack) => Then(
        callBack,
        result =>
        {
            // Shows the debit without waiting for the platform: 121000 less 5000 gives 116000,
            // which is below CardLimit, so red packets are allowed again. Without asset
            // information nothing changes.
            UpdateUserAssets(result.strategyId, Cash, GetUserAssetsByName(result.strategyId, Cash) - cost);
            Platform.ReportWithDraw(missionId, cost);
            // Replaces the local estimate with the platform's figure. Queued behind any balance
            // query already waiting, it also corrects an older total which that query may bring.
            ReloadAssetInfo();
        },
        OnCashFailure);
}
