using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Kestro.Tests;

/// <summary>
/// A real web server on a free loopback port, which records each request and answers as the test says.
/// </summary>
internal sealed class Loopback : IDisposable
{
    private readonly WebApplication app;

    public Loopback(Func<Heard, HttpContext, Task> answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.UseWebSockets().Run(async context =>
        {
            var request = context.Request;
            var body = await new StreamReader(request.Body).ReadToEndAsync();
            var heard = new Heard(
                request.Method, request.Path, request.ContentType, request.Headers["lib-encoding"], body);
            Requests.Enqueue(heard);
            await answer(heard, context);
        });
        app.StartAsync().Wait();
    }

    /// <summary>Ends with a slash.</summary>
    public string Address => app.Urls.First() + "/";

    public ConcurrentQueue<Heard> Requests { get; } = new();

    /// <summary>A server that answers every command with the compressed text made from its envelope.</summary>
    public static Loopback Replying(Func<Heard, string> reply) =>
        new((heard, context) => context.Response.WriteAsync(StringUtils.CompressString(reply(heard))));

    /// <summary>An address at which connections are refused.</summary>
    public static string ClosedAddress()
    {
        using var gone = new Loopback((_, _) => Task.CompletedTask);
        return gone.Address;
    }

    public void Dispose()
    {
        app.StopAsync(new CancellationToken(canceled: true)).Wait();
        ((IDisposable)app).Dispose();
    }

    public sealed record Heard(string Method, string Path, string? ContentType, string? Marker, string Body)
    {
        public string Form => Uri.UnescapeDataString(Body);
        public string Envelope => StringUtils.DecompressString(Form["requestMsg=".Length..]);
        public string Stamp => ServerReply.Parse(Envelope).Text("mTimestamp");
        public string Base64Text => Encoding.UTF8.GetString(Convert.FromBase64String(Form));
    }
}
