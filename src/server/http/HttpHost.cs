/*
 * Runs a Kestrel server, assembled by hand, around a socket that the caller has already bound, and
 * passes each request to one delegate. The constructor returns once the server has started, so
 * requests can arrive before the caller has gone on to its next step. From then on Kestrel calls
 * CreateContext, ProcessRequestAsync and DisposeContext for each request, until Dispose stops it.
 */
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Kestro.Server;

/// <summary>
/// Kestrel alone, on a socket that is already listening. The generic host would cost the game memory and start-up
/// time, and would take over the process's signals.
/// </summary>
internal sealed class HttpHost : IHttpApplication<HttpContext>, IDisposable
{
    /// <summary>
    /// Reading a longer body throws BadHttpRequestException with status 413, which Router passes on
    /// to the caller.
    /// </summary>
    private const int LargestBody = 64 * 1024;

    private readonly RequestDelegate serve;
    private readonly KestrelServer kestrel;

    public HttpHost(Socket socket, RequestDelegate serve)
    {
        this.serve = serve;
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.MaxRequestBodySize = LargestBody;
        options.Listen(socket.LocalEndPoint!, endpoint => endpoint.Protocols = HttpProtocols.Http1);
        // Listen is given the socket's own address, and the transport then asks this callback for
        // a socket bound to it. Handing back the existing one keeps the address from being bound
        // twice.
        var transport = new SocketTransportOptions { CreateBoundListenSocket = _ => socket, IOQueueCount = 1 };
        var logs = NullLoggerFactory.Instance;
        kestrel = new KestrelServer(
            Options.Create(options), new SocketTransportFactory(Options.Create(transport), logs), logs);
        kestrel.StartAsync(this, CancellationToken.None).GetAwaiter().GetResult();
    }

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public Task ProcessRequestAsync(HttpContext context) => serve(context);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public void Dispose()
    {
        // Requests in progress get two seconds to finish before the stop is forced. Task.Run keeps
        // the continuations off the caller's synchronization context, which the blocking wait
        // would otherwise deadlock.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        Task.Run(() => kestrel.StopAsync(patience.Token)).GetAwaiter().GetResult();
    }
}
