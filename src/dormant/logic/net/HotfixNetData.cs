namespace Kestro.Hotfix;

/// <summary>A request of the logic module's own HTTP path or socket. They number their requests apart.</summary>
public sealed class HotfixNetData(
    string command, object? data, Action<CallBackStatus, object?>? callBackFc, bool queue = false, bool asyn = true)
    : ServerRequest(_currentIndex++, command, data, callBackFc, queue, asyn)
{
    public const string CommandKey = "mCommand";
    public const string TimestampKey = "mTimestamp";
    public const string NetDataKey = "mData";
    public const string ErrorKey = "mError";
    public const string ChannelIdKey = "mChannelId";
    public const string DeviceIdKey = "mDeviceId";
    public const string PlayerIdKey = "mPlayerId";
    public const string VersionKey = "mVersion";
    public const string GameTypeKey = "mGameType";
    public const string VersionCodeKey = "mVersionCode";
    public const string UnHotfixVersionCodeKey = "mUnHotfixVersionCode";

    private static int _currentIndex = 1;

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
