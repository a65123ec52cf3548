namespace Kestro.Hotfix;

/// <summary>
/// Posts a request and hands its reply straight to its callback. Any readable reply is a success, whatever error
/// code its data holds; a failure gives the text of a reply with the code -404.
/// </summary>
public sealed class HotfixHttpManager : KSInstance<HotfixHttpManager>
{
    private readonly Dictionary<int, HotfixNetData> mNetRequestDict = [];
    private string mServerUrl = "";

    public override void InitData() => GMDebug.Log($"=[{mServerUrl}]=");

    /// <summary>Sets the server's base address; an empty one stands for the configuration's.</summary>
    public void SetServerUrl(string? url)
    {
        var config = GameEntryBase.GmConfig;
        mServerUrl = !url.IsNullOrEmpty() ? url : config.IsOnlineUrl ? config.ServerUrl : config.TestServerUrl;
        GMDebug.Log($"=[{mServerUrl}]=");
    }

    public string GetServerUrl() => mServerUrl;

    public void HttpUrl(HotfixNetData request)
    {
        if (mServerUrl.IsNullOrEmpty())
            SetServerUrl(null);
        if (CommandPost.Of(request, mServerUrl) is { } post)
            mNetRequestDict[Send(post)] = request;
        else
            MainThread.Post(() => Fail(request, "There is nothing to send."));
    }

    /// <summary>Sends "address" or "address#body" as it is, and ignores the reply.</summary>
    public void HttpUrl(string url) => Send(CommandPost.Raw(url));

    private static void Fail(HotfixNetData request, string reason)
    {
        GMDebug.Log("请求失败 " + reason);
        request.CallBackFc?.Invoke(CallBackStatus.CALL_FALIED, ServerReply.TransportFailure(request));
    }

    /// <summary>The data member of a reply: empty for an empty reply, null for an unreadable one.</summary>
    private static string? DataOf(byte[] body)
    {
        var text = body.Length == 0 ? "" : ServerReply.Decode(body);
        if (text.IsNullOrEmpty())
            return text;
        TrafficLog.Write(text);
        return ServerReply.MessageOf(text).Member(HotfixNetData.NetDataKey)?.GetRawText();
    }

    private int Send(CommandPost post) =>
        HttpManager.Instance.HttpUrl(post.Address, post.Body, post.UserData, OnWebRequestCallFunc);

    private void OnWebRequestCallFunc(CallBackStatus status, GameEventArgs e)
    {
        if (status == CallBackStatus.CALL_SUCCESS)
            OnWebRequestSuccess((WebRequestSuccessEventArgs)e);
        else
            OnWebRequestFailure((WebRequestFailureEventArgs)e);
    }

    private void OnWebRequestSuccess(WebRequestSuccessEventArgs e)
    {
        if (!mNetRequestDict.Remove(e.SerialId, out var request))
            return;
        if (DataOf(e.ResponseBytes) is not { } data)
        {
            Fail(request, "The reply is unreadable.");
            return;
        }

        HotfixCommandHandler.Instance.CheckErrorCode(data);
        request.CallBackFc?.Invoke(CallBackStatus.CALL_SUCCESS, data);
    }

    private void OnWebRequestFailure(WebRequestFailureEventArgs e)
    {
        if (mNetRequestDict.Remove(e.SerialId, out var request))
            Fail(request, e.ErrorMessage);
    }
}
