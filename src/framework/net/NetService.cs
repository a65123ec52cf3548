using System.Text;

namespace Kestro;

/// <summary>
/// Carries commands to the server as compressed JSON, and queues what comes back for the command service.
/// </summary>
public sealed class NetService : KSInstance<NetService>
{
    private readonly Dictionary<int, CustomWebRequest> mCustomWebRequestDict = [];
    private readonly HashSet<int> mNetRequestDict = [];
    private string mServerUrl = "";

    /// <summary>The body that carries an envelope.</summary>
    public static byte[] FormBody(string json) =>
        Encoding.UTF8.GetBytes("requestMsg=" + StringUtils.CompressString(json));

    public override void InitData()
    {
        GMNotification.AddNotification(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
        GMNotification.AddNotification(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
        SetServerUrl(null);
    }

    /// <summary>Replaces the test server's address. The production address, when it is chosen, always holds.</summary>
    public void SetServerUrl(string? url)
    {
        var config = GameEntryBase.GmConfig;
        mServerUrl = config.IsOnlineUrl ? config.ServerUrl : url.IsNullOrEmpty() ? config.TestServerUrl : url;
        GMDebug.Log($"=[{mServerUrl}]=");
    }

    public string GetServerUrl() => mServerUrl;

    public void HttpUrl(NetData netData)
    {
        var address = netData.UrlStr.IsNullOrEmpty() ? mServerUrl : netData.UrlStr;
        byte[]? body = null;
        if (!netData.ThirdPartyUrl)
        {
            address += netData.Command + ".action";
            var json = netData.Serialize();
            LogTraffic($"{address}?requestMsg={json}");
            body = FormBody(json);
        }

        var label = Label(netData.ThirdPartyUrl ? "" : netData.Command, netData.Index)
            .Quoted(WebRequestAgentHelper.EncodingHeader, WebRequestAgentHelper.ZipEncoding);
        mNetRequestDict.Add(GameEntryBase.WebRequest.AddWebRequest(address, body, userData: label.ToString()));
    }

    /// <summary>Sends "command" or "command#body" as it is, ahead of other requests, and ignores the reply.</summary>
    public void HttpUrl(string url)
    {
        var (path, text) = url.Split('#') is [var before, var after] ? (before, after) : (url, "");
        GMDebug.Log(">>>>" + text);
        var body = text.Length > 0 ? Encoding.UTF8.GetBytes(text) : null;
        GameEntryBase.WebRequest.AddWebRequest($"{mServerUrl}{path}.action", body, priority: 1);
    }

    public void CustomRequest(CustomWebRequest request) =>
        mCustomWebRequestDict[GameEntryBase.WebRequest.AddWebRequest(request.URL)] = request;

    private static JsonObjectText Label(string command, object index) =>
        new JsonObjectText().Quoted(NetData.CommandKey, command).Quoted(NetData.TimestampKey, index);

    private static void LogTraffic(string line)
    {
        if (GameEntryBase.GmConfig.ShowNetDataLog)
            GMDebug.Log(line);
    }

    // An empty or undecodable reply queues nothing: its request ends when it times out.
    private void OnWebRequestSuccess(object? sender, GameEventArgs e)
    {
        var reply = (WebRequestSuccessEventArgs)e;
        if (mCustomWebRequestDict.Remove(reply.SerialId, out var custom))
            custom.Succeed(reply);
        if (!mNetRequestDict.Remove(reply.SerialId) || reply.ResponseBytes.Length == 0)
            return;
        if (ServerReply.Decode(reply.ResponseBytes) is not { } text)
            return;
        LogTraffic("responseJson：" + text);
        CommandService.Instance.AddExecuteCommand(ServerReply.Wrap(text));
    }

    private void OnWebRequestFailure(object? sender, GameEventArgs e)
    {
        var failure = (WebRequestFailureEventArgs)e;
        if (mCustomWebRequestDict.Remove(failure.SerialId, out var custom))
            custom.Fail(failure);
        if (!mNetRequestDict.Remove(failure.SerialId))
            return;
        var label = ServerReply.Parse((string?)failure.UserData);
        var reply = Label(label.Text(NetData.CommandKey), label.Text(NetData.TimestampKey))
            .Raw(NetData.NetDataKey, new JsonObjectText().Raw("mError", NetData.TransportError));
        CommandService.Instance.AddExecuteCommand(ServerReply.Wrap(reply.ToString()));
        GMDebug.Log("请求失败" + failure.ErrorMessage);
    }
}
