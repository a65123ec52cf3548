namespace Kestro;

/// <summary>A plain GET. Each of its callbacks runs at most once.</summary>
public sealed class CustomWebRequest(
    string url, Action<WebRequestSuccessEventArgs>? onSucceed, Action<WebRequestFailureEventArgs>? onFail)
{
    public Action<WebRequestSuccessEventArgs>? OnSucceed { get; private set; } = onSucceed;
    public Action<WebRequestFailureEventArgs>? OnFail { get; private set; } = onFail;
    public string URL { get; } = url;

    public void Succeed(WebRequestSuccessEventArgs e)
    {
        OnSucceed?.Invoke(e);
        OnSucceed = null;
    }

    public void Fail(WebRequestFailureEventArgs e)
    {
        OnFail?.Invoke(e);
        OnFail = null;
    }
}
