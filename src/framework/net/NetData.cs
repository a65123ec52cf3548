namespace Kestro;

/// <summary>A request of the command service. The static part is what every envelope repeats.</summary>
public sealed class NetData : ServerRequest
{
    private static int _currentIndex = 1;
    private static bool isDefaults;

    /// <param name="sel">Whether <paramref name="data"/> is JSON text already.</param>
    public NetData(
        string command,
        object? data,
        Action<CallBackStatus, object?>? callBackFc,
        bool queue = false,
        bool asyn = true,
        bool sel = false) : base(_currentIndex++, command, data, callBackFc, queue, asyn)
    {
        Sel = sel;
        SetNewCommand(IsNewCommand);
    }

    /// <summary>Whether keys carry the "m" prefix. The envelope's keys are fixed by the run's first request.</summary>
    public static bool IsNewCommand { get; set; } = true;

    public static string PlayerId { get; set; } = "";

    /// <summary>A decimal number, which the envelope carries without quotes.</summary>
    public static string GameId { get; set; } = "";

    public static int AreaId { get; set; }
    public static string CommandKey { get; set; } = "mCommand";
    public static string TimestampKey { get; set; } = "mTimestamp";
    public static string NetDataKey { get; set; } = "mData";
    public static string ErrorKey { get; set; } = "mError";
    public static string ChannelIdKey { get; set; } = "mChannelId";
    public static string DeviceIdKey { get; set; } = "mDeviceId";
    public static string PlayerIdKey { get; set; } = "mPlayerId";
    public static string VersionKey { get; set; } = "mVersion";
    public static string GameTypeKey { get; set; } = "mGameType";

    public bool Sel { get; set; }

    /// <summary>Chooses the envelope's keys, unless they are chosen already.</summary>
    public static void SetNewCommand(bool isNew)
    {
        if (isDefaults)
            return;
        (isDefaults, IsNewCommand) = (true, isNew);
        if (isNew)
            return;
        (CommandKey, TimestampKey, NetDataKey, ErrorKey) = ("command", "timestamp", "data", "error");
        (ChannelIdKey, DeviceIdKey, PlayerIdKey) = ("channelId", "deviceId", "playerId");
        (VersionKey, GameTypeKey) = ("version", "gameType");
    }

    /// <summary>Reads the reply into a record by its fields. Empty text changes nothing.</summary>
    public void DeSerialize<T>(string? value)
    {
        if (!value.IsNullOrEmpty())
            ResponseData = ClassFactory.GetClassByName<T>(value);
    }

    protected override string? Body() => Sel ? $"{RequestData}" : base.Body();

    protected override JsonObjectText Envelope(string body) => new JsonObjectText()
        .Quoted(CommandKey, Command)
        .Quoted(TimestampKey, Index)
        .Quoted(ChannelIdKey, ChannelId)
        .Raw(NetDataKey, body)
        .Quoted(DeviceIdKey, GameEntryBase.GmConfig.DeviceUniqueIdentifier)
        .Quoted(PlayerIdKey, PlayerId)
        .Quoted("mAreaId", AreaId)
        .Quoted(VersionKey, Device.AppVersion)
        .Raw(GameTypeKey, GameType)
        .Raw("mGameId", GameId);
}
