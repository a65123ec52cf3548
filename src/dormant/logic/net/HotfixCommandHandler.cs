using System.Text.Json;

namespace Kestro.Hotfix;

/// <summary>The entry to the logic module's own HTTP path and to its socket.</summary>
public sealed class HotfixCommandHandler : KSInstance<HotfixCommandHandler>
{
    public void AddCommand_Http_A(HotfixNetData request) => HotfixHttpManager.Instance.HttpUrl(request);

    public void AddCommand_Http_B(string url) => HotfixHttpManager.Instance.HttpUrl(url);

    /// <summary>Sends a command over the socket.</summary>
    public void AddCommand(string command, object? data, bool againSend = false) =>
        AddCommand_A(new HotfixNetData(command, data, null) { AgainSend = againSend });

    /// <summary>Sends a request over the socket.</summary>
    public void AddCommand_A(HotfixNetData request)
    {
        request.RequestConnectType = ERequestConnectType.RCT_WSocket;
        SocketManager.Instance.SendMsg(request);
    }

    public void OnResponseMsg(string message) { }

    /// <summary>Hands the error code in a reply's data to <see cref="ErrorCodeDao"/>.</summary>
    public void CheckErrorCode(string? data)
    {
        if (data.IsNullOrEmpty())
            return;
        var reply = ServerReply.Parse(data);
        if (reply is not { ValueKind: JsonValueKind.Object } || reply.ErrorCode() is not { } code)
            GMDebug.Error($"CheckErrorCode error message:no readable error code/r/nData:{TrafficLog.Masked(data)}");
        else if (code > 0)
            ErrorCodeDao.Instance.CheckCode(code, showTips: true);
    }
}
