using System.Net;
using Kestro.Headless;

namespace Kestro.Playtest;

/// <summary>
/// Stands between the game and the real server, and drops, delays and garbles what passes. Every exchange is made
/// between two frames, one at a time and in an order that the dice fix.
/// </summary>
internal sealed class BadNetwork : DelegatingHandler
{
    /// <summary>Beyond the time-outs of both the platform's calls and the game server's.</summary>
    private const double LongestDelay = 40;

    private static readonly Mishap[] Mishaps = Enum.GetValues<Mishap>()[1..];

    private readonly Random dice;
    private readonly Action<string, string> note;
    private readonly PriorityQueue<Action, (double Due, int Order)> underWay = new();
    private Mishap current;
    private double now;
    private double busyUntil;
    private int order;
    private bool isHungUp;

    public BadNetwork(Random dice, Action<string, string> note) : base(WebCall.Handler)
    {
        (this.dice, this.note) = (dice, note);
        (WebCall.Handler, WebCall.Scheduler) = (this, Schedule);
        Frames.Passing += time => DeliverUntil(now += time.TotalSeconds);
    }

    /// <summary>The server has answered the operation with this, whatever becomes of it on the way.</summary>
    public event Action<string, byte[]>? Answered;

    private enum Mishap
    {
        None,
        RequestDropped,
        RequestGarbled,
        RequestLate,
        ReplyDropped,
        ReplyGarbled,
        ReplyLate,
        ServerError,
    }

    /// <summary>The share of exchanges that meet with a mishap.</summary>
    public double Trouble { get; set; }

    /// <summary>Whether something is under way, or the game may still be waiting for a reply that was spoilt.</summary>
    public bool IsBusy => underWay.Count > 0 || now < busyUntil;

    /// <summary>The app is about to end: what has left it arrives now or never, and so does all that follows.</summary>
    public void HangUp()
    {
        isHungUp = true;
        DeliverUntil(double.MaxValue);
    }

    // The game's giving up does not call back a request that has left, so its token is not passed on.
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken abort)
    {
        var operation = Path.GetFileNameWithoutExtension(request.RequestUri!.AbsolutePath);
        note(current == Mishap.None ? Figure.Requests : Figure.SpoiltRequests, $"{operation}: {current}");
        if (current == Mishap.RequestDropped)
            throw new HttpRequestException("No connection.");
        if (current == Mishap.RequestGarbled && request.Content is { } content)
            request.Content = new ByteArrayContent(Garble(await content.ReadAsByteArrayAsync(default)));

        using var response = await base.SendAsync(request, default);
        var reply = await response.Content.ReadAsByteArrayAsync(default);
        if (response.IsSuccessStatusCode)
            Answered?.Invoke(operation, reply);
        return current switch
        {
            Mishap.ReplyDropped => throw new HttpRequestException("The connection was reset."),
            Mishap.ServerError => new HttpResponseMessage(HttpStatusCode.BadGateway),
            Mishap.ReplyGarbled => new HttpResponseMessage { Content = new ByteArrayContent(Garble(reply)) },
            _ => new HttpResponseMessage(response.StatusCode) { Content = new ByteArrayContent(reply) },
        };
    }

    private void Schedule(Func<Task<byte[]>> exchange, Action<Task<byte[]>> done)
    {
        var mishap = dice.Chance(Trouble) ? Mishaps[dice.Next(Mishaps.Length)] : Mishap.None;
        After(Delay(mishap == Mishap.RequestLate), () =>
        {
            current = mishap;
            var reply = Task.Run(exchange);
            Task.WaitAny(reply);
            if (mishap == Mishap.ReplyGarbled)
                busyUntil = now + GameEntryBase.WebRequest.Timeout;
            After(Delay(mishap == Mishap.ReplyLate), () => MainThread.Post(() => done(reply)));
        });
    }

    private double Delay(bool isLate) => dice.UpTo(!isLate ? 0.1 : dice.Chance(0.7) ? 8 : LongestDelay);

    private void After(double seconds, Action step)
    {
        if (isHungUp)
            step();
        else
            underWay.Enqueue(step, (now + seconds, order++));
    }

    private void DeliverUntil(double time)
    {
        while (underWay.TryPeek(out _, out var next) && next.Due <= time)
            underWay.Dequeue()();
    }

    /// <summary>
    /// Damage that a reader can notice. A digit changed into another is left out: the platform's replies are plain
    /// JSON, and only the transport's checksums stand against that.
    /// </summary>
    private byte[] Garble(byte[] body)
    {
        // Shares of the length, so that the dice fall alike whatever port or request id the body names.
        var at = (int)dice.UpTo(body.Length);
        return dice.Next(5) switch
        {
            0 => [],
            1 => body[..at],
            2 => [.. body[..at], 0, 0xFF, 1, .. body[at..]],
            3 => "<html><body>Please sign in to this network.</body></html>"u8.ToArray(),
            _ => """{"status":1,"getId":[],"getAssetStockList":7,"getTotalAmount":{},"getWithdrawTaskList":7}"""u8
                .ToArray(),
        };
    }
}
