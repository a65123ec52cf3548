namespace Kestro.Sdk;

/// <summary>
/// The service class that the game calls by method name. The names, with their lower-case first letters, are the
/// bridge's contract. This part is the device: permissions, sharing, the clipboard and the reports.
/// </summary>
public sealed partial class JniService
{
    private const string PermissionGranted = "1000";
    private const string ShareSucceeded = "1";

    private static HostActivity activity = HostActivity.Current;
    private static bool logsDebug;

    public static void init(HostActivity host) => activity = host;

    public static void setDebugLog(bool on) => logsDebug = on;

    // A desktop has no launch logo, motor, notch or gallery index, and nothing here needs registering with anyone.
    public static void hideLogo() { }

    public static void vibrate(int milliseconds) { }

    public static bool isIphoneX() => false;

    public static void scanFile(string? path) { }

    public static void setWXId(string? appId) { }

    public static void publisherShareInit() { }

    public static string? getAbTestKeyValue(string? key, string? defaultValue) => defaultValue;

    public static void copyTextToClipboard(string? text) => Device.CopyToClipboard(text ?? "");

    public static bool checkPermission(string? permission) => true;

    public static void dynamicPermissionByWrite(string? permission) =>
        activity.Reply("DynamicPermissionByWriteCallBack", PermissionGranted);

    public static void enterCustomerService() => LocalPublisher.OpenCustomerService();

    /// <summary>Shows where the picture is. Taking that location along counts as having shared it.</summary>
    public static void toShare(string? title, string? content, string? location)
    {
        var sheet = SdkScreen.Open("ShareSheet");
        sheet.Write("Sheet/Folder/Path", location ?? "");
        sheet.OnTap("Sheet/Copy", () =>
        {
            copyTextToClipboard(location);
            activity.Reply("ActivityResultCallBack", ShareSucceeded);
        });
    }

    public static void sentTrackEvent(string? eventName, string? values) => Report(eventName ?? "", ("values", values));

    public static void reportStartPlay(string? name) => Report("startPlay", ("name", name));

    public static void reportEndPlay(string? name, string? result, int seconds) =>
        Report("endPlay", ("name", name), ("result", result), ("seconds", seconds));

    public static void reportAdSceneShow(string? scene) => Report("adSceneShow", ("scene", scene));

    public static void reportAdRewardShow(string? scene) => Report("adRewardShow", ("scene", scene));

    public static void reportResourceRequired(string? resourceType, double value, string? source) =>
        Report("resourceRequired", ("type", resourceType), ("value", value), ("source", source));

    public static void reportResourceUsed(string? resourceType, double value) =>
        Report("resourceUsed", ("type", resourceType), ("value", value));

    public static void reportWithDraw(string? taskId, double value) =>
        Report("withdraw", ("task", taskId), ("value", value));

    public static void reportBindEvent() => Report("inviterBound");

    public static void reportOpenShare() => Report("openShare");

    public static void reportStartShare() => Report("startShare");

    public static void reportShowShare() => Report("showShare");

    public static void reportShareSuccess() => Report("shareSuccess");

    private static void Report(string eventId, params (string Name, object? Value)[] parameters) =>
        Sdks.Analytics.Track(eventId, parameters.ToDictionary());
}
