using System.Buffers;
using System.Net;
using System.Text;

namespace Kestro.Engine;

/// <summary>One HTTP exchange. It runs in the background, and ends at the start of a frame.</summary>
public sealed class WebCall
{
    private const string FormType = "application/x-www-form-urlencoded";
    private const int LongestReply = 256 << 20;

    private static readonly SearchValues<byte> FormReserved = SearchValues.Create(" @&;:<>=?\"'/\\!#%+$,{}|^[]`"u8);

    private static HttpMessageHandler? handler;

    private readonly CancellationTokenSource abort = new();
    private readonly (string Type, byte[] Bytes)? content;
    private long received;

    private WebCall(string url, (string, byte[])? content) => (Url, this.content) = (url, content);

    /// <summary>What carries all calls. A host may wrap it to drop, delay or garble traffic.</summary>
    public static HttpMessageHandler Handler
    {
        get => LazyInitializer.EnsureInitialized(ref handler, () => new SocketsHttpHandler
        {
            Proxy = new ProxyExceptForLoopback(),
            UseCookies = false,
        });
        set => handler = value;
    }

    /// <summary>
    /// Runs a call's exchange, and hands over its result at the start of a frame. A host that must replay a run
    /// replaces it, to decide when and in which order these happen.
    /// </summary>
    public static Action<Func<Task<byte[]>>, Action<Task<byte[]>>> Scheduler { get; set; } = MainThread.RunInBackground;

    public string Url { get; }
    public Dictionary<string, string> Headers { get; } = [];
    public bool IsDone { get; private set; }

    /// <summary>
    /// Why the call failed (no connection, an error status, …); null while it runs and after success.
    /// </summary>
    public string? Error { get; private set; }

    public byte[] Body { get; private set; } = [];

    /// <summary>How much of the reply's body has arrived so far.</summary>
    public long BytesReceived => Volatile.Read(ref received);

    public static WebCall Get(string url) => new(url, null);

    /// <summary>A form post whose text is percent-encoded as a whole, its "=" and "&amp;" included.</summary>
    public static WebCall PostForm(string url, string text)
    {
        var encoded = new StringBuilder();
        foreach (var b in Encoding.UTF8.GetBytes(text))
            _ = b is < 32 or > 126 || FormReserved.Contains(b) ? encoded.Append($"%{b:x2}") : encoded.Append((char)b);
        return new WebCall(url, (FormType, Encoding.ASCII.GetBytes(encoded.ToString())));
    }

    public static WebCall PostJson(string url, string json) =>
        new(url, ("application/json", Encoding.UTF8.GetBytes(json)));

    /// <summary>Starts the call. <paramref name="done"/> runs once when it ends, unless it is aborted first.</summary>
    public WebCall Send(Action<WebCall>? done = null)
    {
        Scheduler(Exchange, reply =>
        {
            var error = reply.Exception?.InnerException?.Message;
            if (IsDone)
                return;
            IsDone = true;
            if (reply.IsCompletedSuccessfully)
                Body = reply.Result;
            else
                Error = error ?? "The request was cancelled.";
            done?.Invoke(this);
        });
        return this;
    }

    public void Abort()
    {
        if (IsDone)
            return;
        (IsDone, Error) = (true, "The request was aborted.");
        abort.Cancel();
    }

    private async Task<byte[]> Exchange()
    {
        using var request = CreateRequest();
        using var invoker = new HttpMessageInvoker(Handler, disposeHandler: false);
        using var response = await invoker.SendAsync(request, abort.Token);
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");

        await using var stream = await response.Content.ReadAsStreamAsync(abort.Token);
        using var body = new MemoryStream();
        var chunk = new byte[16 << 10];
        while (await stream.ReadAsync(chunk, abort.Token) is > 0 and var count)
        {
            if (Interlocked.Add(ref received, count) > LongestReply)
                throw new HttpRequestException("The reply is too long.");
            body.Write(chunk, 0, count);
        }

        return body.ToArray();
    }

    private HttpRequestMessage CreateRequest()
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new HttpRequestException($"'{Url}' is not a web address.");
        var request = new HttpRequestMessage(content is null ? HttpMethod.Get : HttpMethod.Post, uri);
        if (content is var (type, bytes))
            request.Content = new ByteArrayContent(bytes) { Headers = { ContentType = new(type) } };
        foreach (var (name, value) in Headers)
            request.Headers.Add(name, value);
        return request;
    }

    internal sealed class ProxyExceptForLoopback : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
