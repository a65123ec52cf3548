using System.Text.Json;

namespace Kestro;

/// <summary>
/// Matches replies to the requests that wait for them. Every request ends in exactly one callback, in a later frame:
/// with its result, or with the request itself and its error code. Nothing is ever sent again.
/// </summary>
public sealed class CommandService : KSInstance<CommandService>
{
    /// <summary>For so many milliseconds a request that is submitted again counts as a duplicate.</summary>
    public const int Timeout = 5000;

    private const float PumpSeconds = 1 / 60f;

    /// <summary>Replies in order of arrival, each with the request that it came back for, when that is known.</summary>
    private readonly Queue<(string Text, NetData? SentFor)> mCommands = new();

    private readonly OrderedDictionary<string, NetData> mCommandList = [];

    /// <summary>Requests that could not be written, to be failed in the next pass.</summary>
    private readonly Queue<NetData> mUnsent = new();

    /// <summary>The pass's overdue requests, oldest first, kept between passes only to be filled again.</summary>
    private readonly List<NetData> mOverdue = [];

    /// <summary>The requests that wait for their reply, oldest first.</summary>
    public IReadOnlyCollection<NetData> Pending => mCommandList.Values;

    public override void InitData() => Timer.Register(PumpSeconds, ExecuteCommand, isLooped: true);

    public void AddCommand(NetData netData) => AddExecuteCommand(netData);

    /// <summary>Submits a request.</summary>
    public void AddExecuteCommand(NetData netData)
    {
        if (netData.Queue || !CheckCommand(netData) || netData.RequestStatus != ERequestStatus.RS_MYDATA)
            return;
        // A click that asked has done its work until the answer comes; a quick second one would ask again.
        Pointer.ClickStarted(() => IsPending(netData));
        if (netData.RequestConnectType == ERequestConnectType.RCT_Http)
            Send(netData);
        else if (netData.RequestConnectType == ERequestConnectType.RCT_WSocket)
            KSSocketInterface.Delegate?.SendMsg(netData);
    }

    /// <summary>Queues a reply for the next pass.</summary>
    public void AddExecuteCommand(string? data)
    {
        if (!data.IsNullOrEmpty())
            mCommands.Enqueue((data, null));
    }

    /// <summary>
    /// Queues what came back for a request that was sent: null when nothing readable came. Unless it is a reply to
    /// that request, the request fails in the next pass, as if the reply had been lost.
    /// </summary>
    public void AddReply(NetData sentFor, string? text) => mCommands.Enqueue((text ?? "", sentFor));

    public string GetKey(NetData netData) =>
        netData.Index == 0 || netData.Command == "time" ? netData.Command : $"{netData.Command}_{netData.Index}";

    /// <summary>Enters the request among the pending ones. False when it is a duplicate.</summary>
    public bool CheckCommand(NetData netData)
    {
        if (netData.RequestConnectType == ERequestConnectType.RCT_WSocket)
            return true;
        var key = GetKey(netData);
        if (mCommandList.TryGetValue(key, out var pending))
        {
            if (AgeOf(netData) <= Timeout)
            {
                pending.Asyn &= netData.Asyn;
                return false;
            }

            RemoveCommand(pending);
        }

        mCommandList[key] = netData;
        return true;
    }

    public void RemoveCommand(NetData netData)
    {
        mCommandList.Remove(GetKey(netData));
        CommandDelegate.Delegate?.RemoveCommand(netData);
    }

    /// <summary>One pass of the pump: delivers every queued reply, then looks for a time-out.</summary>
    public void ExecuteCommand()
    {
        while (mUnsent.TryDequeue(out var unsent))
            Finish(unsent);
        while (mCommands.TryDequeue(out var reply))
        {
            if (Read(reply.Text, reply.SentFor) is { } request)
                Finish(request);
        }

        CommandCheckAll();
    }

    /// <summary>
    /// Fails the oldest overdue request; any other waits for the next pass. None of them is sent after this, even
    /// if it still waits its turn: the server would act on what its caller was told had failed.
    /// </summary>
    public void CommandCheckAll()
    {
        var limit = GameEntryBase.WebRequest.Timeout * 1000;
        // Into a list that is kept, and with no query: this runs every frame, and a frame at rest allocates nothing.
        foreach (var request in mCommandList.Values)
        {
            if (request.RequestStatus != ERequestStatus.RS_NONE && AgeOf(request) > limit)
                mOverdue.Add(request);
        }

        foreach (var request in mOverdue)
        {
            if (request.RequestConnectType == ERequestConnectType.RCT_Http)
                NetService.Instance.Withdraw(request);
        }

        var oldest = mOverdue is [var first, ..] ? first : null;
        mOverdue.Clear();
        if (oldest is null)
            return;
        oldest.ErrorCode = ServerRequest.TransportError;
        Finish(oldest);
    }

    public bool CheckIsArray(string data) =>
        ServerReply.Parse(data).Member(ServerReply.MessageKey) is { ValueKind: JsonValueKind.Array };

    /// <summary>Replies that come in a batch answer no request.</summary>
    public List<NetData> GetNetDateArrayFromList(string data) => [];

    private static long AgeOf(NetData request) => GMTimeUtils.CurrentTimeMillis() - request.Time;

    private static string KeyOf(JsonElement? message)
    {
        var command = message.Text(message.Member(NetData.CommandKey) is null ? "cmd" : NetData.CommandKey);
        return message.Text(NetData.TimestampKey) is { Length: > 0 } stamp ? $"{command}_{stamp}" : command;
    }

    private static NetData? Unreadable(string why)
    {
        GMDebug.Error($"Dropped a reply: {why}.");
        return null;
    }

    /// <summary>Logs why the request fails as if its reply had been lost, and gives its error code.</summary>
    private static int Lost(NetData request, string why)
    {
        GMDebug.Error($"The command '{request.Command}' #{request.Index} fails: {why}.");
        return ServerRequest.TransportError;
    }

    // The text of a reply stays out of these lines: it may hold a player's name or ids.
    private NetData? Read(string text, NetData? sentFor)
    {
        var message = ServerReply.Parse(text).Member(ServerReply.MessageKey);
        var isMessage = message is { ValueKind: JsonValueKind.Object };
        var answered = isMessage && mCommandList.TryGetValue(KeyOf(message), out var found) ? found : null;
        if (sentFor is not null && answered != sentFor)
        {
            if (!IsPending(sentFor))
                return null;
            sentFor.ErrorCode = Lost(sentFor, "what came back is no reply to it");
            return sentFor;
        }

        if (answered is null)
            return isMessage ? null : Unreadable("it holds no message");
        answered.ErrorCode = ResultOf(answered, message.Member(NetData.NetDataKey));
        return answered;
    }

    /// <summary>The error code of a reply to the request, whose result is stored when there is none.</summary>
    private static int ResultOf(NetData request, JsonElement? data)
    {
        if (data is null or { ValueKind: JsonValueKind.Null } || data.ErrorCode() is not { } errorCode)
            return Lost(request, "the data of its reply is missing or has no proper error code");
        if (errorCode != 0)
            return errorCode;
        if (CommandDelegate.Delegate is not { } handler)
        {
            GMDebug.Log("CommandDelegate.Delegate is null");
            return 0;
        }

        var json = MemberJson.Write(data);
        try
        {
            if (request.ReplyType is { } record && MemberJson.Read(record, json) is null)
                return Lost(request, $"its reply does not fit {record.Name}");
            handler.ExecuteCommand(request, json);
            return 0;
        }
        catch (JsonException)
        {
            return Lost(request, $"its reply does not fit {request.ReplyType?.Name ?? "its record"}");
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return Lost(request, "its reply cannot be stored");
        }
    }

    private bool IsPending(NetData request) =>
        mCommandList.TryGetValue(GetKey(request), out var pending) && pending == request;

    // A request that cannot be written is neither sent nor left to time out.
    private void Send(NetData request)
    {
        try
        {
            NetService.Instance.HttpUrl(request);
        }
        catch (JsonException error)
        {
            GMDebug.Error($"The command '{request.Command}' #{request.Index} is not sent: {error.Message}");
            mCommandList.Remove(GetKey(request));
            request.ErrorCode = ServerRequest.UnsendableError;
            mUnsent.Enqueue(request);
        }
    }

    private void Finish(NetData request)
    {
        // Out of the table first, so that the callback may submit the same request again.
        mCommandList.Remove(GetKey(request));
        var failed = request.ErrorCode != 0;
        var status = failed ? CallBackStatus.CALL_FALIED : CallBackStatus.CALL_SUCCESS;
        var givesItself = failed || request.RequestConnectType == ERequestConnectType.RCT_WSocket;
        Log.Guard(() => request.CallBackFc?.Invoke(status, givesItself ? request : request.ResponseData));
        if (failed)
            Log.Guard(() => CommandDelegate.Delegate?.ErrorCommand(request));
        Log.Guard(() => CommandDelegate.Delegate?.RemoveCommand(request));
    }
}
