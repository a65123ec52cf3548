namespace Kestro;

/// <summary>One request to a game server. A derived class numbers its requests and writes their envelope.</summary>
public abstract class ServerRequest(
    int index, string command, object? data, Action<CallBackStatus, object?>? callBackFc, bool queue, bool asyn)
    : GMModelBase
{
    /// <summary>The error code of a request that failed in transport or timed out.</summary>
    public const int TransportError = -404;

    /// <summary>The error code of a request that could not be written, and so was never sent.</summary>
    public const int UnsendableError = -400;

    public override int Id => 0;

    /// <summary>The sequence number, by which the reply finds its request.</summary>
    public int Index { get; set; } = index;

    public string Command { get; set; } = command;
    public object? RequestData { get; set; } = data;

    /// <summary>The record that a reply's data must read as; a reply that does not fit fails the request.</summary>
    public Type? ReplyType { get; set; }

    /// <summary>The reply, as the command delegate stored it.</summary>
    public object? ResponseData { get; set; }

    public Action<CallBackStatus, object?>? CallBackFc { get; set; } = callBackFc;

    /// <summary>A queue request is never sent.</summary>
    public bool Queue { get; set; } = queue;

    public bool Asyn { get; set; } = asyn;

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

    protected static int GameType => GameEntryBase.DataNode?.GetData<int>("InternalGameType") ?? 0;

    /// <summary>The text to send. Time-outs count from this call.</summary>
    public string Serialize()
    {
        if (!SerializedStr.IsNullOrEmpty())
            return SerializedStr;
        Time = GMTimeUtils.CurrentTimeMillis();
        if (Queue || Body() is not { } body)
            return "";
        return ThirdPartyUrl ? body : Envelope(body).ToString();
    }

    /// <summary>The request object as JSON; null when there is nothing fit to send.</summary>
    protected virtual string? Body() => RequestData is null ? "{}" : MemberJson.Write(RequestData);

    protected abstract JsonObjectText Envelope(string body);
}
