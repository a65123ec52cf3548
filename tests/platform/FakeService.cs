/*
 * Plays the service side of the platform bridge. Calls arrive as static methods, and Note writes
 * most of them to PlatformRig.Calls; operations that expect a reply go through Answer, which notes
 * them and sends a JSON message back under the callback name they brought. Messages travel through
 * the HostActivity given to init, so init has to run before Send or Answer. Tests steer the
 * outcome through static properties such as Reply and IsVideoReady, set before the call.
 */
using System.Runtime.CompilerServices;

namespace Kestro.Tests.Platform;

/// <summary>
/// A service class that notes its calls in <see cref="PlatformRig.Calls"/> and answers every operation.
/// </summary>
internal sealed class FakeService
{
    private static HostActivity? activity;

    /// <summary>The members of every reply, besides its callback name.</summary>
    public static string Reply { get; set; } = "\"status\":1";

    public static bool IsPermitted { get; set; } = true;
    public static bool IsVideoReady { get; set; } = true;

    public static void Send(string method, string? text) => activity!.Reply(method, text);

    public static void init(HostActivity host) => activity = host;

    public static bool checkPermission(string permission) => IsPermitted;

    /// <summary>
    /// Leaves no note, so the lists that tests compare do not show that the question was asked.
    /// </summary>
    public static bool isRewardedVideoReady(string unit) => IsVideoReady;

    public static string publisherGenDefaultDeviceId() => "new-device";

    public static void setWXId(string id) { }

    public static void setDebugLog(bool on) => Note([on]);

    public static void vibrate(int time) => Note([time]);

    public static void sentTrackEvent(string name, string values) => Note([name, values]);

    public static void dynamicPermissionByWrite(string permission) => Note([permission]);

    public static void publisherShareInit() => Note([]);

    public static void reportBindEvent() => Note([]);

    public static void reportShareSuccess() => Note([]);

    public static void reportAdRewardShow(string scene) => Note([scene]);

    /// <summary>
    /// Accepted without a note: a test that compares the whole list of calls sees only the showing,
    /// not the loading.
    /// </summary>
    public static void javaAdLoaderGetRewardedVideo(string unit) { }

    /// <summary>
    /// Writes the text that a video shown through the SDK leaves too, not its own method name, so
    /// AdTests can expect the same list on both routes.
    /// </summary>
    public static void showRewardedVideo(string unit, string scene) =>
        PlatformRig.Calls.Add($"show RewardedVideo {scene}");

    /// <summary>
    /// From here to getInstallParams, the first argument is the callback name under which Answer
    /// replies; the others are only noted.
    /// </summary>
    public static void registerVisitor(string name, string a, int b) => Answer([name, a, b]);

    public static void startBindAccount(string name, string a) => Answer([name, a]);

    public static void publisherInit(string name, string a, string b, string c, string d, string e) =>
        Answer([name, a, b, c, d, e]);

    public static void weChatLogin(string name) => Answer([name]);

    public static void registerWithWechat(string name, string a, string b) => Answer([name, a, b]);

    public static void getUserInfo(string name) => Answer([name]);

    /// <summary>
    /// Receives no user list, so the note shows that the operation was called but not for whom.
    /// </summary>
    public static void getSpecificUsersInfo(string name) => Answer([name]);

    public static void getStrategyConfig(string name, int a) => Answer([name, a]);

    public static void doMission(string name, int a, string b, double c) => Answer([name, a, b, c]);

    /// <summary>
    /// Chosen when the caller adds a further text. The callback name is the same as without it, for
    /// example DoMission_1_m.
    /// </summary>
    public static void doMission(string name, int a, string b, double c, string d) => Answer([name, a, b, c, d]);

    public static void fixedDoMission(string name, int a, string b) => Answer([name, a, b]);

    public static void queryAssetInfo(string name, int a) => Answer([name, a]);

    public static void extremeWithdraw(string name, int a, string b) => Answer([name, a, b]);

    public static void withdraw(string name, int a, string b, string c, string d, string e) =>
        Answer([name, a, b, c, d, e]);

    public static void transform(string name, int a, string b, double c) => Answer([name, a, b, c]);

    public static void transformAll(string name, int a, string b) => Answer([name, a, b]);

    public static void logout(string name) => Answer([name]);

    public static void getSectInfo(string name) => Answer([name]);

    public static void getApprenticeList(string name, int a) => Answer([name, a]);

    public static void getApprenticeListByCustom(string name, int a, int b, int c) => Answer([name, a, b, c]);

    public static void getApprenticeInfo(string name, string a) => Answer([name, a]);

    public static void genContribution(string name, int a) => Answer([name, a]);

    /// <summary>
    /// Differs from the overload above only in the argument's type, so 1 and "u" reach different
    /// methods although both calls have two arguments.
    /// </summary>
    public static void genContribution(string name, string a) => Answer([name, a]);

    public static void getAllContribution(string name) => Answer([name]);

    public static void getInviteAward(string name, int a) => Answer([name, a]);

    public static void getInviteAwardList(string name) => Answer([name]);

    public static void bindInviter(string name, string a) => Answer([name, a]);

    public static void getContributionRecordByDay(string name, int a, int b) => Answer([name, a, b]);

    public static void getRedPacketRecord(string name) => Answer([name]);

    /// <summary>
    /// Here the two numbers are also part of the callback name, as in GetRedPacketRecord_2_1; the
    /// overload without them is given the bare name.
    /// </summary>
    public static void getRedPacketRecord(string name, int a, int b) => Answer([name, a, b]);

    public static void transformPublisherSect(string name) => Answer([name]);

    public static void genShareUrl(string name, string a, string b, string c, string d) => Answer([name, a, b, c, d]);

    public static void getInstallParams(string name) => Answer([name]);

    /// <summary>
    /// The method name is filled in from the caller, so renaming a service method changes the text
    /// that tests expect. A null argument leaves an empty place, which shows as two spaces in a
    /// row.
    /// </summary>
    private static void Note(object?[] arguments, [CallerMemberName] string method = "") =>
        PlatformRig.Calls.Add(string.Join(' ', [method, .. arguments]));

    private static void Answer(object?[] arguments, [CallerMemberName] string method = "")
    {
        // The name is passed on explicitly, since Note would otherwise record Answer as the
        // method.
        Note(arguments, method);
        // Reply holds JSON members without outer braces. With its default, getUserInfo called with
        // GetUserInfo sends {"callBackName":"GetUserInfo","status":1}.
        Send("SdkCenterCallBack", $$"""{"callBackName":"{{arguments[0]}}",{{Reply}}}""");
    }
}
