namespace Kestro;

/// <summary>
/// The web-request agent that marks a posted body as compressed when the request's user data says so.
/// </summary>
public sealed class WebRequestAgentHelper : WebRequestAgent, IDisposable
{
    public const string EncodingHeader = KSConstant.NetKey.AcceptEncoding;
    public const string ZipEncoding = "libKestroZip";

    public void Dispose() => Reset();

    protected override WebCall CreateCall(string uri, byte[]? postData, object? userData)
    {
        var call = base.CreateCall(uri, postData, userData);
        if (postData is not null && userData?.ToString()?.Contains(EncodingHeader) == true)
            call.Headers[EncodingHeader] = ZipEncoding;
        return call;
    }
}
