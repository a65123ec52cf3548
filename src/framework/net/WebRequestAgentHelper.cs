namespace Kestro;

/// <summary>
/// The web-request agent that marks a posted body as compressed when the request's user data says so.
/// </summary>
public sealed class WebRequestAgentHelper : WebRequestAgent
{
    public const string EncodingHeader = "lib-encoding";
    public const string ZipEncoding = "libKestroZip";

    protected override WebCall CreateCall(string uri, byte[]? postData, object? userData)
    {
        var call = base.CreateCall(uri, postData, userData);
        if (postData is not null && userData?.ToString()?.Contains(EncodingHeader) == true)
            call.Headers[EncodingHeader] = ZipEncoding;
        return call;
    }
}
