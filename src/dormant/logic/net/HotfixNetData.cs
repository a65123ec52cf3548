namespace Kestro.Hotfix;

/// <summary>A request of the logic module's own HTTP path or socket. They number their requests apart.</summary>
public sealed class HotfixNetData(
    string command, object? data, Action<CallBackStatus, object?>? callBackFc, bool queue = false, bool asyn = true)
    : ServerRequest(_currentIndex++, command, data, callBackFc, queue, asyn)
{
    private static int _currentIndex = 1;

    public static string CommandKey { get; set; } = "mCommand";
    public static string TimestampKey { get; set; } = "mTimestamp";
    public static string NetDataKey { get; set; } = "mData";
    public static string ErrorKey { get; set; } = "mError";
    public static string ChannelIdKey { get; set; } = "mChannelId";
    public static string DeviceIdKey { get; set; } = "mDeviceId";
    public static string PlayerIdKey { get; set; } = "mPlayerId";
    public static string VersionKey { get; set; } = "mVersion";
    public static string GameTypeKey { get; set; } = "mGameType";
    public static string VersionCodeKey { get; set; } = "mVersionCode";
    public static string UnHotfixVersionCodeKey { get; set; } = "mUnHotfixVersionCode";

    /// <summary>Whether request bodies use the keys that begin with "m". The envelope always does.</summary>
    public static bool IsNewCommand { get; set; } = true;

    public static string PlayerId { get; set; } = "";
    public static int AreaId { get; set; }

    public string ApplicationId { get; set; } = Device.AppId;

    /// <summary>Whether the socket sends the request again after each reconnection, until it is answered.</summary>
    public bool AgainSend { get; set; }

    /// <summary>This envelope has only the one key set, so there is nothing to choose.</summary>
    public static void SetNewCommand(bool isNew) { }

    protected override string? Body()
    {
        try
        {
            return base.Body();
        }
        catch (Exception error)
        {
            // Any exception: writing the object runs its getters.
            GMDebug.Error(error);
            return null;
        }
    }

    protected override JsonObjectText Envelope(string body) => new JsonObjectText()
        .Quoted(CommandKey, Command).Quoted(TimestampKey, Index).Quoted(ChannelIdKey, ChannelId)
        .Raw(NetDataKey, body)
        .Quoted(DeviceIdKey, GameEntryBase.GmConfig.DeviceUniqueIdentifier)
        .Quoted(PlayerIdKey, PlayerId).Quoted("mAreaId", AreaId)
        .Quoted(VersionKey, Device.AppVersion).Quoted("mApplicationId", ApplicationId)
        .Raw(GameTypeKey, GameType)
        .Raw(VersionCodeKey, LoginDao.Instance.AppVersionCode)
        .Raw(UnHotfixVersionCodeKey, LoginDao.Instance.CodeVersion);
}
