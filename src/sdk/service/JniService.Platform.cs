/*
 * Turns the game's platform calls into operations for PlatformClient and returns the replies
 * through one callback, SdkCenterCallBack. Plain questions go through Ask or Client.Send,
 * transfers through Client.Transfer, and operations not offered through Refuse, which contacts
 * nobody. The replies all pass through Answer, which stamps them with the callback name and
 * strategy id of the call they belong to. publisherInit has to come before the operations that are
 * sent, since it stores the address and device id that the client uses.
 */
using System.Text.Json.Nodes;

namespace Kestro.Sdk;

// The publisher platform. Each operation is answered in a later frame, under the callback name that it was given.
public sealed partial class JniService
{
    /// <summary>
    /// Made on first use and kept through scene changes, because it holds the address, the device
    /// id and the request ids of unsettled transfers.
    /// </summary>
    private static PlatformClient Client =>
        field ??= new SceneObject(nameof(PlatformClient)) { OutlivesScenes = true }.Add<PlatformClient>();

    /// <summary>
    /// Where the device has no id, each call makes up a new one, so a caller that needs a stable id
    /// must keep the result.
    /// </summary>
    public static string publisherGenDefaultDeviceId() => Device.Id != "" ? Device.Id : Guid.NewGuid().ToString("N");

    /// <summary>The local platform serves this game alone, so the registration needs no proof.</summary>
    public static void publisherInit(
        string callback, string? appId, string? appKey, string? hostUrl, string? deviceId, string? channel)
    {
        (Client.HostUrl, Client.DeviceId) = (hostUrl ?? "", deviceId ?? "");
        // A Windows path such as C:\games also parses as an absolute Uri, hence the file test. The
        // address and device id are stored above whatever the outcome here.
        var isUsable = Client.DeviceId != "" && Uri.TryCreate(hostUrl, UriKind.Absolute, out var host) && !host.IsFile;
        Answer(callback, isUsable ? PlatformReply.Success() : PlatformReply.BadRequest("no address or no device id"));
    }

    public static void weChatLogin(string callback) => SocialSignInDialog.Ask(code =>
    {
        // A null code means that the player cancelled; WXCode is then still in the reply, with a
        // null value.
        var reply = code is null ? PlatformReply.Cancelled() : PlatformReply.Success();
        reply["WXCode"] = code;
        Answer(callback, reply);
    });

    public static void registerVisitor(string callback, string? source, int initialCoin) =>
        Ask(callback, nameof(registerVisitor), new() { ["source"] = source });

    public static void registerWithWechat(string callback, string? code, string? source) =>
        Ask(callback, nameof(registerWithWechat), new() { ["code"] = code, ["source"] = source });

    public static void startBindAccount(string callback, string? code) =>
        Ask(callback, nameof(startBindAccount), new() { ["code"] = code });

    public static void getUserInfo(string callback) => Ask(callback, nameof(getUserInfo), []);

    public static void logout(string callback) => Ask(callback, nameof(logout), []);

    /// <summary>
    /// After this, repeating a failed transfer carries a fresh request id, so the platform can no
    /// longer recognise it as the earlier one.
    /// </summary>
    public static void clearCache() => Client.ForgetUnsettled();

    /// <summary>
    /// Goes past Ask, whose answers carry strategy 0, because this answer has to name its strategy.
    /// </summary>
    public static void getStrategyConfig(string callback, int strategyId) =>
        Client.Send(nameof(getStrategyConfig), new() { ["strategyId"] = strategyId }, Answerer(callback, strategyId));

    public static void queryAssetInfo(string callback, int strategyId) =>
        Client.Send(nameof(queryAssetInfo), new() { ["strategyId"] = strategyId }, Answerer(callback, strategyId));

    public static void doMission(string callback, int strategyId, string? missionId, double amount) =>
        doMission(callback, strategyId, missionId, amount, null);

    /// <param name="requestId">The game's own id for this credit; null to have one made here.</param>
    public static void doMission(string callback, int strategyId, string? missionId, double amount, string? requestId)
    {
        // JSON has no number for NaN or infinity: writing out the arguments would throw, and the
        // game would be left without an answer.
        if (!double.IsFinite(amount))
        {
            Answer(callback, PlatformReply.BadRequest("the amount is not a number"), strategyId);
            return;
        }

        var arguments = new JsonObject { ["strategyId"] = strategyId, ["missionId"] = missionId, ["amount"] = amount };
        // With a null requestId the client remembers a failed transfer by its operation and
        // arguments. Repeating a mission with the amount 0.3 then reuses the id, while 0.5 counts
        // as another transfer and gets its own.
        Client.Transfer(nameof(doMission), arguments, Answerer(callback, strategyId), requestId);
    }

    /// <summary>
    /// Takes no request id from the game, so a repeat after a failure is matched by strategy and
    /// mission alone.
    /// </summary>
    public static void extremeWithdraw(string callback, int strategyId, string? missionId) => Client.Transfer(
        nameof(extremeWithdraw),
        new() { ["strategyId"] = strategyId, ["missionId"] = missionId },
        Answerer(callback, strategyId));

    /// <summary>The platform knows who is signed in, and puts that account into the link.</summary>
    public static void genShareUrl(string callback, string? page, string? uid, string? campaign, string? channel) =>
        Ask(callback, nameof(genShareUrl), new() { ["page"] = page, ["activity"] = campaign, ["channel"] = channel });

    public static void getInstallParams(string callback) =>
        Ask(callback, nameof(getInstallParams), new() { ["link"] = AppSettings.Text("publisher.installLink") });

    public static void bindInviter(string callback, string? inviterUid) =>
        Ask(callback, nameof(bindInviter), new() { ["inviterUid"] = inviterUid });

    public static void getSectInfo(string callback) => Ask(callback, nameof(getSectInfo), []);

    /// <summary>No users are named, so the answer is about the player's invitees.</summary>
    public static void getSpecificUsersInfo(string callback) => Ask(callback, nameof(getSpecificUsersInfo), []);

    public static void getApprenticeList(string callback, int level) =>
        Ask(callback, nameof(getApprenticeList), new() { ["level"] = level });

    /// <summary>
    /// Sends the same operation as getApprenticeList; only the two paging arguments set it apart.
    /// </summary>
    public static void getApprenticeListByCustom(string callback, int level, int pageSize, int page) =>
        Ask(callback, nameof(getApprenticeList), new() { ["level"] = level, ["pageSize"] = pageSize, ["page"] = page });

    // The local platform offers none of the rest. They are refused here, so that personal details go nowhere.
    public static void withdraw(
        string callback, int strategyId, string? missionId, string? realName, string? cardId, string? phoneNumber) =>
        Refuse(callback, strategyId);

    public static void fixedDoMission(string callback, int strategyId, string? missionId) =>
        Refuse(callback, strategyId);

    public static void transform(string callback, int strategyId, string? exchangeId, double amount) =>
        Refuse(callback, strategyId);

    public static void transformAll(string callback, int strategyId, string? exchangeId) =>
        Refuse(callback, strategyId);

    public static void getApprenticeInfo(string callback, string? apprenticeId) => Refuse(callback);

    public static void genContribution(string callback, int action) => Refuse(callback);

    public static void genContribution(string callback, string? studentUid) => Refuse(callback);

    public static void getAllContribution(string callback) => Refuse(callback);

    public static void getInviteAward(string callback, int count) => Refuse(callback);

    public static void getInviteAwardList(string callback) => Refuse(callback);

    public static void getContributionRecordByDay(string callback, int year, int month) => Refuse(callback);

    public static void getRedPacketRecord(string callback) => Refuse(callback);

    public static void getRedPacketRecord(string callback, int pageSize, int page) => Refuse(callback);

    public static void transformPublisherSect(string callback) => Refuse(callback);

    /// <summary>
    /// For operations that belong to no strategy: their answers carry strategyId 0.
    /// </summary>
    private static void Ask(string callback, string operation, JsonObject arguments) =>
        Client.Send(operation, arguments, Answerer(callback));

    /// <summary>
    /// Builds the answer without the client, from nothing but the callback name and the strategy
    /// id, so callers pass on none of their other arguments.
    /// </summary>
    private static void Refuse(string callback, int strategyId = 0) =>
        Answer(callback, PlatformReply.NotOffered(), strategyId);

    /// <summary>
    /// Binds the callback and the strategy when the call is made, so the answer does not depend on
    /// the platform's reply to name them.
    /// </summary>
    private static Action<JsonObject> Answerer(string callback, int strategyId = 0) =>
        reply => Answer(callback, reply, strategyId);

    /// <summary>A failure names its strategy too: the login would wait for ever without it.</summary>
    private static void Answer(string callback, JsonObject reply, int strategyId = 0)
    {
        // Both values replace whatever the reply held under these names. The object itself is
        // changed, so each answer needs a reply of its own.
        reply["callBackName"] = callback;
        reply["strategyId"] = strategyId;
        if (logsDebug)
            Log.Info($"{callback}: status {reply["status"]} {reply["code"]}");
        activity.Reply("SdkCenterCallBack", reply.ToJsonString());
    }
}
