namespace Kestro;

/// <summary>One request to the game's server. The static part is what every envelope repeats.</summary>
public sealed class NetData : GMModelBase
{
    /// <summary>The error code of a request that failed in transport or timed out.</summary>
    public const int TransportError = -404;

    private static int _currentIndex = 1;
    private static bool isDefaults;

    /// <param name="sel">Whether <paramref name="data"/> is JSON text already.</param>
    public NetData(
        string command,
        object? data,
        Action<CallBackStatus, object?>? callBackFc,
        bool queue = false,
        bool asyn = true,
        bool sel = false)
    {
        (Command, RequestData, CallBackFc, Queue, Asyn, Sel) = (command, data, callBackFc, queue, asyn, sel);
        SetNewCommand(IsNewCommand);
    }

    /// <summary>Whether keys carry the "m" prefix. The envelope's keys are fixed by the run's first request.</summary>
    public static bool IsNewCommand { get; set; } = true;

    public static string PlayerId { get; set; } = "";

    /// <summary>A decimal number, which the envelope carries without quotes.</summary>
    public static string GameId { get; set; } = "";

    public static int AreaId { get; set; }
    public static string CommandKey { get; set; } = "";
    public static string TimestampKey { get; set; } = "";
    public static string NetDataKey { get; set; } = "";
    public static string ErrorKey { get; set; } = "";
    public static string ChannelIdKey { get; set; } = "";
    public static string DeviceIdKey { get; set; } = "";
    public static string PlayerIdKey { get; set; } = "";
    public static string VersionKey { get; set; } = "";
    public static string GameTypeKey { get; set; } = "";

    public override int Id => 0;
    public string Command { get; set; }
    public object? RequestData { get; set; }

    /// <summary>The reply, as the command delegate stored it.</summary>
    public object? ResponseData { get; set; }

    public Action<CallBackStatus, object?>? CallBackFc { get; set; }

    /// <summary>A queue request is neither sent nor kept.</summary>
    public bool Queue { get; set; }

    public bool Asyn { get; set; }
    public bool Sel { get; set; }

    /// <summary>The server's base address for this request alone; empty for the usual one.</summary>
    public string UrlStr { get; set; } = "";

    /// <summary>Whether <see cref="UrlStr"/> is a whole address elsewhere, to be fetched without a body.</summary>
    public bool ThirdPartyUrl { get; set; }

    /// <summary>When the request was made or last serialised, in Unix milliseconds.</summary>
    public long Time { get; set; } = GMTimeUtils.CurrentTimeMillis();

    public ERequestStatus RequestStatus { get; set; } = ERequestStatus.RS_MYDATA;
    public ERequestConnectType RequestConnectType { get; set; } = ERequestConnectType.RCT_Http;

    /// <summary>A ready envelope to send in place of the one that would be written.</summary>
    public string SerializedStr { get; set; } = "";

    public string ChannelId { get; set; } = GameEntryBase.Platform.GetChannel();

    /// <summary>The sequence number, by which the reply finds its request.</summary>
    public int Index { get; set; } = _currentIndex++;

    /// <summary>Chooses the envelope's keys, unless they are chosen already.</summary>
    public static void SetNewCommand(bool isNew)
    {
        if (isDefaults)
            return;
        (isDefaults, IsNewCommand) = (true, isNew);
        (CommandKey, TimestampKey, NetDataKey) = (Key("Command"), Key("Timestamp"), Key("Data"));
        (ErrorKey, ChannelIdKey, DeviceIdKey) = (Key("Error"), Key("ChannelId"), Key("DeviceId"));
        (PlayerIdKey, VersionKey, GameTypeKey) = (Key("PlayerId"), Key("Version"), Key("GameType"));

        string Key(string word) => isNew ? "m" + word : char.ToLowerInvariant(word[0]) + word[1..];
    }

    /// <summary>The text to send. Time-outs count from this call.</summary>
    public string Serialize()
    {
        if (!SerializedStr.IsNullOrEmpty())
            return SerializedStr;
        Time = GMTimeUtils.CurrentTimeMillis();
        if (Queue)
            return "";
        var body = Sel ? $"{RequestData}" : RequestData is null ? "{}" : MemberJson.Write(RequestData);
        return ThirdPartyUrl ? body : Envelope(body);
    }

    /// <summary>Reads the reply into a record by its fields. Empty text changes nothing.</summary>
    public void DeSerialize<T>(string? value)
    {
        if (!value.IsNullOrEmpty())
            ResponseData = ClassFactory.GetClassByName<T>(value);
    }

    private string Envelope(string body) => new JsonObjectText()
        .Quoted(CommandKey, Command)
        .Quoted(TimestampKey, Index)
        .Quoted(ChannelIdKey, ChannelId)
        .Raw(NetDataKey, body)
        .Quoted(DeviceIdKey, GameEntryBase.GmConfig.DeviceUniqueIdentifier)
        .Quoted(PlayerIdKey, PlayerId)
        .Quoted("mAreaId", AreaId)
        .Quoted(VersionKey, Device.AppVersion)
        .Raw(GameTypeKey, GameEntryBase.DataNode?.GetData<int>("InternalGameType") ?? 0)
        .Raw("mGameId", GameId)
        .ToString();
}
