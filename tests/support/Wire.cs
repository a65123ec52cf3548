using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestro.Tests;

/// <summary>
/// Sits between the game and the real server. Calls go by the last part of their address, such as "send-red" or
/// "getUserInfo", and pass through unless a test says otherwise.
/// </summary>
internal sealed class Wire : DelegatingHandler
{
    private readonly ConcurrentDictionary<string, Func<Loopback.Heard, string>> nextAnswers = new();
    private readonly ConcurrentDictionary<string, (Task Gate, bool ReplyOnly)> holds = new();
    private readonly ConcurrentDictionary<string, Func<Loopback.Heard, string, string>> spoiltReplies = new();
    private readonly ConcurrentQueue<string> calls = new();
    private int heldCalls;

    public Wire() : base(WebCall.Handler) => WebCall.Handler = this;

    /// <summary>While set, every call fails as it would with the server gone, a held one too once it is let through.</summary>
    public bool IsDown { get; set; }

    /// <summary>How long each call takes to set out, as on a slow network.</summary>
    public TimeSpan Lag { get; init; }

    public int Count(string name) => calls.Count(call => call == name);

    public void DropNext(string name) => nextAnswers[name] = _ => throw new HttpRequestException("No connection.");

    /// <summary>
    /// Runs frames until the game makes such a call, and keeps that call from the server. Returns what lets it through.
    /// </summary>
    /// <param name="replyOnly">Let the call reach the server, and keep only its reply from the game.</param>
    /// <param name="making">What makes the call, done once the hold is in place: the call may go out within it.</param>
    public Action HoldNext(string name, bool replyOnly = false, Action? making = null)
    {
        var (gate, count) = (new TaskCompletionSource(), Count(name));
        holds[name] = (gate.Task, replyOnly);
        making?.Invoke();
        Frames.Until(() => Count(name) > count);
        Frames.Step();
        return () =>
        {
            gate.SetResult();
            // Frames no longer wait for this call, and would run it into its time limit, or run on without its
            // reply while a busy machine carries it back.
            SpinWait.SpinUntil(() => heldCalls == 0, Frames.Patience);
            MainThread.WaitForWorkGivenUp(Frames.Patience);
        };
    }

    /// <summary>Has the game server refuse the next such command with that code.</summary>
    public void RefuseNext(string command, int error) =>
        nextAnswers[command] = request => ReplyOf(command, request, new { mError = error });

    /// <summary>Has the platform refuse the next such operation.</summary>
    public void RefuseNext(string operation, string code, string msg) =>
        AnswerNext(operation, new { status = 0, code, msg });

    /// <summary>Has the platform answer the next such operation with that reply.</summary>
    public void AnswerNext(string operation, object reply) =>
        nextAnswers[operation] = _ => JsonSerializer.Serialize(reply);

    /// <summary>Lets the next such call reach the server, and puts that text in place of its reply.</summary>
    public void SpoilNextReply(string name, string text) => spoiltReplies[name] = (_, _) => text;

    /// <summary>Lets the next such call reach the server, and changes its reply's text on the way back.</summary>
    public void SpoilNextReply(string name, Func<string, string> change) =>
        spoiltReplies[name] = (_, reply) => change(reply);

    /// <summary>Lets the next such command reach the game server, and puts that data in place of its reply's.</summary>
    public void SpoilNextData(string command, string data) =>
        spoiltReplies[command] = (request, _) => ReplyOf(command, request, JsonNode.Parse(data));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken abort)
    {
        var name = Path.GetFileNameWithoutExtension(request.RequestUri!.AbsolutePath);
        calls.Enqueue(name);
        if (IsDown)
            throw new HttpRequestException("No connection.");
        await Task.Delay(Lag, abort);
        if (holds.TryRemove(name, out var hold))
            return await SendHeld(hold.Gate, hold.ReplyOnly, request, abort);
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(abort);
        var heard = new Loopback.Heard(request.Method.Method, name, null, null, body);
        if (spoiltReplies.TryRemove(name, out var spoil))
        {
            using var reply = await base.SendAsync(request, abort);
            var text = await reply.Content.ReadAsStringAsync(abort);
            return new HttpResponseMessage { Content = new StringContent(spoil(heard, text)) };
        }

        if (!nextAnswers.TryRemove(name, out var answer))
            return await base.SendAsync(request, abort);
        return new HttpResponseMessage { Content = new StringContent(answer(heard)) };
    }

    private static string ReplyOf(string command, Loopback.Heard request, object? data)
    {
        var reply = new { mCommand = command, mTimestamp = request.Stamp, mData = data };
        return StringUtils.CompressString(JsonSerializer.Serialize(reply));
    }

    private async Task<HttpResponseMessage> SendHeld(
        Task gate, bool replyOnly, HttpRequestMessage request, CancellationToken abort)
    {
        Interlocked.Increment(ref heldCalls);
        MainThread.HeldBackByHost();
        try
        {
            if (!replyOnly)
                await gate;
            if (IsDown)
                throw new HttpRequestException("No connection.");
            var reply = await base.SendAsync(request, abort);
            if (replyOnly)
                await gate;
            return reply;
        }
        finally
        {
            Interlocked.Decrement(ref heldCalls);
        }
    }
}
