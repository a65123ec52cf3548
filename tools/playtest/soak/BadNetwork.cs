using System.Net;
using Kestro.Headless;

namespace Kestro.Playtest;

/// <summary>
/// Stands between the game and the real server, and drops, delays, reorders and garbles what passes. Every exchange
/// is made between two frames, one at a time and in an order that the dice fix.
/// </summary>
internal sealed class BadNetwork : DelegatingHandler
{
    /// <summary>Beyond the time-outs of both the platform's calls and the game server's.</summary>
    private const double LongestDelay = 40;

    /// <summary>How long an overtaken request waits for the next of its kind before it goes anyway.</summary>
    private const double OvertakingSeconds = 10;

    private static readonly Mishap[] Mishaps = Enum.GetValues<Mishap>()[1..];

    private readonly Random dice;
    private readonly Action<string, string> note;
    private readonly PriorityQueue<Action, (double Due, int Order)> underWay = new();
    private readonly Dictionary<string, int> sent = [];
    private readonly Dictionary<string, Action> overtaken = [];
    private readonly List<string> carrying = [];
    private Passage current = new("", 0, Mishap.None);
    private double now;
    private double busyUntil;
    private int order;
    private bool isHungUp;
    private volatile bool isDead;

    public BadNetwork(Random dice, Action<string, string> note) : base(WebCall.Handler)
    {
        (this.dice, this.note) = (dice, note);
        (WebCall.Handler, WebCall.Scheduler) = (this, Schedule);
        Frames.Passing += time => DeliverUntil(now += time.TotalSeconds);
    }

    /// <summary>A request is about to reach the server. Raised while the game waits.</summary>
    public event Action<Passage>? Reaching;

    /// <summary>The server has answered the request with this, whatever becomes of it on the way.</summary>
    public event Action<Passage, byte[], byte[]>? Answered;

    /// <summary>The game is handed a sound reply, in the frame that reads it.</summary>
    public event Action<Passage, byte[]>? Delivered;

    public enum Mishap
    {
        None,
        RequestDropped,
        RequestGarbled,
        RequestLate,
        RequestOvertaken,
        ReplyDropped,
        ReplyGarbled,
        ReplyLate,
        ServerError,
    }

    /// <summary>The share of exchanges that meet with a mishap.</summary>
    public double Trouble { get; set; }

    /// <summary>Whether something is under way, or the game may still be waiting for a reply that was spoilt.</summary>
    public bool IsBusy => underWay.Count > 0 || now < busyUntil;

    /// <summary>Whether an exchange of one of these operations has been asked for and not yet handed back.</summary>
    public bool IsCarrying(IReadOnlyCollection<string> operations) => carrying.Any(operations.Contains);

    /// <summary>The app is about to end: what has left it arrives now or never, and so does all that follows.</summary>
    public void HangUp()
    {
        isHungUp = true;
        if (isDead)
            underWay.Clear();
        foreach (var late in overtaken.Values.ToList())
            late();
        DeliverUntil(double.MaxValue);
    }

    /// <summary>The phone dies at this moment: nothing more leaves it, and no reply reaches the game.</summary>
    public void Die() => isDead = true;

    // The game's giving up does not call back a request that has left, so its token is not passed on.
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken abort)
    {
        var (passage, mishap) = (current, current.Mishap);
        note(mishap == Mishap.None ? Figure.Requests : Figure.SpoiltRequests, $"{passage.Operation}: {mishap}");
        if (mishap == Mishap.RequestDropped)
            throw new HttpRequestException("No connection.");
        var body = request.Content is { } content ? await content.ReadAsByteArrayAsync(default) : [];
        if (mishap == Mishap.RequestGarbled)
            request.Content = new ByteArrayContent(body = Garble(body));

        // Some damage leaves a request that the server still reads and carries out.
        Reaching?.Invoke(passage);
        using var response = await base.SendAsync(request, default);
        var reply = await response.Content.ReadAsByteArrayAsync(default);
        if (response.IsSuccessStatusCode)
            Answered?.Invoke(passage, body, reply);
        return mishap switch
        {
            Mishap.ReplyDropped => throw new HttpRequestException("The connection was reset."),
            Mishap.ServerError => new HttpResponseMessage(HttpStatusCode.BadGateway),
            Mishap.ReplyGarbled => new HttpResponseMessage { Content = new ByteArrayContent(Garble(reply)) },
            _ => new HttpResponseMessage(response.StatusCode) { Content = new ByteArrayContent(reply) },
        };
    }

    private static string OperationOf(Delegate exchange) =>
        exchange.Target is WebCall call ? Path.GetFileNameWithoutExtension(new Uri(call.Url).AbsolutePath) : "";

    private void Schedule(Func<Task<byte[]>> exchange, Action<Task<byte[]>> done)
    {
        if (isDead)
            return;
        var operation = OperationOf(exchange);
        var mishap = dice.Chance(Trouble) ? Mishaps[dice.Next(Mishaps.Length)] : Mishap.None;
        var passage = new Passage(operation, sent[operation] = sent.GetValueOrDefault(operation) + 1, mishap);
        carrying.Add(operation);
        void Go() => Exchange(passage, exchange, done);

        if (mishap == Mishap.RequestOvertaken && !overtaken.ContainsKey(operation))
        {
            // It leaves as soon as the next request of its kind has reached the server, or after a while alone.
            overtaken[operation] = () =>
            {
                if (overtaken.Remove(operation))
                    Go();
            };
            After(OvertakingSeconds, overtaken[operation]);
            return;
        }

        After(Delay(mishap == Mishap.RequestLate), () =>
        {
            Go();
            if (overtaken.GetValueOrDefault(operation) is { } late)
                late();
        });
    }

    private void Exchange(Passage passage, Func<Task<byte[]>> exchange, Action<Task<byte[]>> done)
    {
        current = passage;
        var reply = Task.Run(exchange);
        Task.WaitAny(reply);
        if (passage.Mishap == Mishap.ReplyGarbled)
            busyUntil = now + GameEntryBase.WebRequest.Timeout;
        After(Delay(passage.Mishap == Mishap.ReplyLate), () => MainThread.Post(() =>
        {
            carrying.Remove(passage.Operation);

            // A game that has hung up on the call hears nothing of it.
            var isHeard = exchange.Target is not WebCall { IsDone: true } && reply.IsCompletedSuccessfully;
            if (isHeard && passage.Mishap is not (Mishap.ReplyGarbled or Mishap.ServerError))
                Delivered?.Invoke(passage, reply.Result);
            done(reply);
        }));
    }

    private double Delay(bool isLate) => dice.UpTo(!isLate ? 0.1 : dice.Chance(0.7) ? 8 : LongestDelay);

    private void After(double seconds, Action step)
    {
        if (isHungUp)
            step();
        else if (!isDead)
            underWay.Enqueue(step, (now + seconds, order++));
    }

    private void DeliverUntil(double time)
    {
        while (!isDead && underWay.TryPeek(out _, out var next) && next.Due <= time)
            underWay.Dequeue()();
        if (isDead)
            underWay.Clear();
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

    /// <param name="Sent">How many requests of this operation the run had sent, this one included.</param>
    public sealed record Passage(string Operation, int Sent, Mishap Mishap);
}
