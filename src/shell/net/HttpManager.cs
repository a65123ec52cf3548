namespace Kestro;

/// <summary>Sends web requests, and calls each sender back once with the event that ended its request.</summary>
public sealed class HttpManager : Singleton<HttpManager>
{
    private readonly Dictionary<int, Action<CallBackStatus, GameEventArgs>?> mNetRequestDict = [];
    private bool mSubscribe;

    private HttpManager() { }

    public void InitData() => mSubscribe = false;

    public void OnSubscribeWebRequest()
    {
        if (mSubscribe)
            return;
        mSubscribe = true;
        var events = AppComponent.Require<EventComponent>().Pool;
        events.EnsureSubscribed(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
        events.EnsureSubscribed(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
    }

    /// <summary>Posts the body, or sends a GET when there is none. Returns the request's serial id.</summary>
    public int HttpUrl(
        string webRequestUri, byte[]? postData, object? userData, Action<CallBackStatus, GameEventArgs>? callback)
    {
        var body = postData is { Length: > 0 } ? postData : null;
        var serialId = GameEntryBase.WebRequest.AddWebRequest(webRequestUri, body, userData: userData);
        mNetRequestDict.TryAdd(serialId, callback);
        return serialId;
    }

    private void OnWebRequestSuccess(object? sender, GameEventArgs e) =>
        Finish(((WebRequestSuccessEventArgs)e).SerialId, CallBackStatus.CALL_SUCCESS, e);

    private void OnWebRequestFailure(object? sender, GameEventArgs e) =>
        Finish(((WebRequestFailureEventArgs)e).SerialId, CallBackStatus.CALL_FALIED, e);

    private void Finish(int serialId, CallBackStatus status, GameEventArgs e)
    {
        if (mNetRequestDict.Remove(serialId, out var callback))
            callback?.Invoke(status, e);
    }
}
