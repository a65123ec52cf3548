using System.Net;

namespace Kestro.Tests;

/// <summary>Answers the game's web calls in place of the network: a body, or null for "404 Not Found".</summary>
public sealed class ScriptedWeb(Func<HttpRequestMessage, Task<byte[]?>> answer) : HttpMessageHandler
{
    /// <summary>An answer that never comes.</summary>
    public static Task<byte[]?> Silence => new TaskCompletionSource<byte[]?>().Task;

    public static void Answer(Func<HttpRequestMessage, Task<byte[]?>> answer) =>
        WebCall.Handler = new ScriptedWeb(answer);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken abort) =>
        await answer(request).WaitAsync(abort) is { } body
            ? new HttpResponseMessage { Content = new ByteArrayContent(body) }
            : new HttpResponseMessage(HttpStatusCode.NotFound);
}
