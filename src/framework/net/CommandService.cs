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

    private readonly Queue<string> mCommands = new();
    private readonly OrderedDictionary<string, NetData> mCommandList = [];

    public override void InitData() => Timer.Register(PumpSeconds, ExecuteCommand, isLooped: true);

    public void AddCommand(NetData netData) => AddExecuteCommand(netData);

    /// <summary>Submits a request.</summary>
    public void AddExecuteCommand(NetData netData)
    {
        if (netData.Queue || !CheckCommand(netData) || netData.RequestStatus != ERequestStatus.RS_MYDATA)
            return;
        if (netData.RequestConnectType == ERequestConnectType.RCT_Http)
            NetService.Instance.HttpUrl(netData);
        else if (netData.RequestConnectType == ERequestConnectType.RCT_WSocket)
            KSSocketInterface.Delegate?.SendMsg(netData);
    }

    /// <summary>Queues a reply for the next pass.</summary>
    public void AddExecuteCommand(string? data)
    {
        if (!data.IsNullOrEmpty())
            mCommands.Enqueue(data);
    }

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
        while (mCommands.TryDequeue(out var reply))
        {
            if (GetNetDateFromList(reply) is { } request)
                Finish(request);
        }

        CommandCheckAll();
    }

    /// <summary>Fails the oldest overdue request. Any other waits for the next pass.</summary>
    public void CommandCheckAll()
    {
        var limit = GameEntryBase.WebRequest.Timeout * 1000;
        foreach (var (_, request) in mCommandList)
        {
            if (request.RequestStatus == ERequestStatus.RS_NONE || AgeOf(request) <= limit)
                continue;
            request.ErrorCode = ServerRequest.TransportError;
            Finish(request);
            return;
        }
    }

    /// <summary>
    /// The pending request that the reply answers, with its error code and result set; otherwise null.
    /// </summary>
    public NetData? GetNetDateFromList(string rootData)
    {
        var message = ServerReply.Parse(rootData).Member(ServerReply.MessageKey);
        if (message is not { ValueKind: JsonValueKind.Object })
            return Unreadable("it holds no message");
        if (!mCommandList.TryGetValue(KeyOf(message), out var request))
            return null;
        var data = message.Member(NetData.NetDataKey);
        if (data is null or { ValueKind: JsonValueKind.Null } || data.ErrorCode() is not { } errorCode)
            return Unreadable($"its data for '{request.Command}' is missing or has no proper error code");

        request.ErrorCode = errorCode;
        if (errorCode != 0)
            return request;
        if (CommandDelegate.Delegate is { } handler)
            return TryStoreResult(handler, request, data) ? request : null;
        GMDebug.Log("CommandDelegate.Delegate is null");
        return request;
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

    // A request whose result cannot be stored stays pending and times out, rather than succeeding without one.
    private static bool TryStoreResult(CommandDelegate handler, NetData request, JsonElement? data)
    {
        try
        {
            handler.ExecuteCommand(request, MemberJson.Write(data));
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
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
