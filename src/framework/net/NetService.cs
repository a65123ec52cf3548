namespace Kestro;

/// <summary>
/// Carries commands to the server as compressed JSON, and queues what comes back for the command service.
/// </summary>
public sealed class NetService : KSInstance<NetService>
{
    private readonly Dictionary<int, CustomWebRequest> mCustomWebRequestDict = [];
    private readonly Dictionary<int, NetData> mNetRequestDict = [];
    private string mServerUrl = "";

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
        if (CommandPost.Of(netData, mServerUrl) is var (address, body, userData))
            mNetRequestDict[GameEntryBase.WebRequest.AddWebRequest(address, body, userData: userData)] = netData;
    }

    /// <summary>
    /// Forgets a request that has been failed, and takes it back if it has not left yet, so that it does not reach
    /// the server after all. What comes back for one that had left goes unheard.
    /// </summary>
    public void Withdraw(NetData netData)
    {
        foreach (var (serialId, _) in mNetRequestDict.Where(entry => entry.Value == netData).ToList())
        {
            mNetRequestDict.Remove(serialId);
            GameEntryBase.WebRequest.Withdraw(serialId);
        }
    }

    /// <summary>Sends "command" or "command#body" as it is, ahead of other requests, and ignores the reply.</summary>
    public void HttpUrl(string url)
    {
        var post = CommandPost.Raw(url);
        GameEntryBase.WebRequest.AddWebRequest(mServerUrl + post.Address, post.Body, priority: 1);
    }

    public void CustomRequest(CustomWebRequest request) =>
        mCustomWebRequestDict[GameEntryBase.WebRequest.AddWebRequest(request.URL)] = request;

    /// <summary>An empty or undecodable reply fails its request, as a lost one would.</summary>
    public void OnWebRequestSuccess(object? sender, GameEventArgs e)
    {
        var reply = (WebRequestSuccessEventArgs)e;
        if (mCustomWebRequestDict.Remove(reply.SerialId, out var custom))
            custom.Succeed(reply);
        if (!mNetRequestDict.Remove(reply.SerialId, out var request))
            return;
        var text = reply.ResponseBytes.Length == 0 ? null : ServerReply.Decode(reply.ResponseBytes);
        if (text is not null)
            TrafficLog.Write("responseJson：" + text);
        CommandService.Instance.AddReply(request, text is null ? null : ServerReply.Wrap(text));
    }

    public void OnWebRequestFailure(object? sender, GameEventArgs e)
    {
        var failure = (WebRequestFailureEventArgs)e;
        if (mCustomWebRequestDict.Remove(failure.SerialId, out var custom))
            custom.Fail(failure);
        if (!mNetRequestDict.Remove(failure.SerialId, out var request))
            return;
        CommandService.Instance.AddExecuteCommand(ServerReply.TransportFailure(request));
        GMDebug.Log("请求失败" + failure.ErrorMessage);
    }
}
