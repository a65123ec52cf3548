using System.Text;

namespace Kestro.App;

/// <summary>
/// Carries one web request at a time for the <see cref="WebRequestComponent"/> on its object or above it.
/// Derive from it to change what goes on the wire.
/// </summary>
public class WebRequestAgent : Component
{
    private WebCall? call;

    /// <summary>The reply's body has fully arrived.</summary>
    public event Action<byte[]>? Complete;

    public event Action<string>? Error;

    public void Request(string uri, object? userData) => Request(uri, null, userData);

    /// <summary>Sends a form post of the data, which is UTF-8 text, or a GET when there is none.</summary>
    public void Request(string uri, byte[]? postData, object? userData)
    {
        Reset();
        call = CreateCall(uri, postData, userData).Send(Report);
    }

    /// <summary>Gives up the running request, of which nothing more is heard.</summary>
    public void Reset() => call?.Abort();

    protected virtual WebCall CreateCall(string uri, byte[]? postData, object? userData) =>
        postData is null ? WebCall.Get(uri) : WebCall.PostForm(uri, Encoding.UTF8.GetString(postData));

    protected override void OnDestroy() => Reset();

    private void Report(WebCall ended)
    {
        if (ended.Error is { } error)
            Error?.Invoke(error);
        else
            Complete?.Invoke(ended.Body);
    }
}
