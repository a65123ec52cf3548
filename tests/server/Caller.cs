/*
 * Builds requests as a device sends them and unwraps the replies for the tests. Game packs a JSON
 * envelope with gzip and Base64 and unpacks the reply the same way, while Platform sends and reads
 * plain JSON; both go through Post and Body. The shorter methods are built on these two. Replies
 * reads fields from the JSON that comes back. Game puts Id into the envelope, so it has to be set
 * before commands that depend on the player.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestro.Server;

namespace Kestro.Tests.Server;

/// <summary>Speaks to the server as one device would, without any of the game's own code.</summary>
public sealed class Caller(HttpClient http, string address, string device)
{
    private static readonly Economy Economy = Economy.Load();

    public string Id { get; set; } = "";

    public static string Pack(string json)
    {
        using var packed = new MemoryStream();
        // The gzip stream must be closed before ToArray, because closing it writes the last of the
        // data.
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(Encoding.UTF8.GetBytes(json));
        // The whole pair is escaped, including the equals sign after requestMsg, which becomes
        // %3D.
        return Uri.EscapeDataString("requestMsg=" + Convert.ToBase64String(packed.ToArray()));
    }

    /// <summary>
    /// Returns the response whatever its status, so tests can check refusals at the HTTP level.
    /// </summary>
    public HttpResponseMessage Post(string path, string body) =>
        http.Send(new HttpRequestMessage(HttpMethod.Post, address + path) { Content = new StringContent(body) });

    /// <param name="data">An object, or JSON text.</param>
    public JsonNode Game(string command, object? data = null)
    {
        // The data is spliced in as text, so malformed JSON reaches the server just as the test
        // wrote it.
        var envelope = $$"""{"mCommand":"{{command}}","mTimestamp":"7","mData":{{Json(data)}},"mPlayerId":"{{Id}}"}""";
        var packed = Convert.FromBase64String(Body(Post($"/game/{command}.action", Pack(envelope))));
        using var unpacked = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        var reply = JsonNode.Parse(unpacked)!["responseMsg"]!;
        // The server must echo the command and the timestamp, which is always "7" here.
        Assert.Equal((command, "7"), (reply.Text("mCommand"), reply.Text("mTimestamp")));
        return reply["mData"]!;
    }

    /// <inheritdoc cref="Game"/>
    public JsonNode Platform(string operation, object? arguments = null)
    {
        // Unlike in Game, text is parsed first, so what is not valid JSON throws here and has to
        // be sent with Post.
        var request = JsonNode.Parse(Json(arguments))!;
        // Fills in only what is absent or null, so a test can send a strategy id of its own.
        request["deviceId"] ??= device;
        request["strategyId"] ??= Economy.StrategyId;
        return JsonNode.Parse(Body(Post($"/platform/{operation}", request.ToJsonString())))!;
    }

    public JsonNode LogIn(int level = 1) => Game("player-login", new { mLoginId = Id, mLevel = level });

    public JsonNode Ask(PacketType type) => Game("send-red", new { mValue = (int)type });

    /// <param name="requestId">The request id of the packet's credit.</param>
    public JsonNode Receive(JsonNode packet, string requestId = "") =>
        Game("receive-red", new { mId = packet.Text("mId"), mRequestId = requestId });

    /// <summary>Credits the packet on the platform and receives it with that credit, as the game does.</summary>
    /// <param name="mission">By default the mission of the packet's type.</param>
    public JsonNode Collect(JsonNode packet, string? mission = null)
    {
        // One id ties the credit to the receive. Packets credited under a mission of their own,
        // such as a day's sign-in, need the mission argument.
        var requestId = $"{Guid.NewGuid()}";
        mission ??= Economy.Packets[(PacketType)packet.Number("mType")].Mission;
        Assert.Equal("ok", Credit(mission, packet.Number("mMoney"), requestId).Outcome());
        return Receive(packet, requestId);
    }

    /// <summary>
    /// Without a request id each call is a new transfer; to repeat one, pass the same id again.
    /// </summary>
    public JsonNode Credit(string missionId, long amount, string? requestId = null) =>
        Platform("doMission", new { missionId, amount, requestId = requestId ?? $"{Guid.NewGuid()}" });

    /// <summary>Credits pass packets at their largest until the player has at least that much cash.</summary>
    /// <returns>The player's cash.</returns>
    public long EarnAtLeast(long cash)
    {
        var (pass, total) = (Economy.Packets[PacketType.PassLevel], 0L);
        // From no cash, with packets of 10 and a goal of 25, this credits 10, 20, 30 and returns
        // 30. A goal of 0 sends nothing and returns 0.
        while (total < cash)
            total = Credit(pass.Mission, pass.Most).Number("getTotalAmount");
        return total;
    }

    public JsonNode Withdraw(string missionId, string? requestId = null) =>
        Platform("extremeWithdraw", new { missionId, requestId = requestId ?? $"{Guid.NewGuid()}" });

    public JsonNode Bind(string nickname) => Platform("startBindAccount", new { code = $"simulated:{nickname}" });

    private static string Json(object? value) => value as string ?? JsonSerializer.Serialize(value ?? new { });

    private static string Body(HttpResponseMessage response)
    {
        // The exception for an unsuccessful status carries that status, which tells it apart from
        // a lost connection.
        using var reader = new StreamReader(response.EnsureSuccessStatusCode().Content.ReadAsStream());
        return reader.ReadToEnd();
    }
}

public static class Replies
{
    public static string Text(this JsonNode reply, string key) => (string)reply[key]!;

    /// <summary>
    /// A missing field throws and does not pass for 0.
    /// </summary>
    public static long Number(this JsonNode reply, string key) => (long)reply[key]!;

    public static long Error(this JsonNode reply) => reply.Number("mError");

    public static (long Waiting, long Receivable) PiggyBank(this JsonNode reply) =>
        (reply.Number("mSavingPot"), reply.Number("mSavePotCanReceive"));

    /// <summary>A platform reply's code, or "ok".</summary>
    public static string Outcome(this JsonNode reply) => reply.Number("status") == 1 ? "ok" : reply.Text("code");
}
