/*
 * Measures how the time of four server commands grows with the number of unclaimed packets in the
 * database. For each size, Measure starts a server on an empty folder to register a player, stops
 * it, writes the packets straight into its database, and starts it again to time the calls through
 * Client. Run repeats this in rounds, keeps the lower medians, and compares the largest size with
 * zero. Both servers and the seeding share one clock, so that the grant times agree with the
 * server's idea of now.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Kestro.Headless;
using Kestro.Server;
using Microsoft.Data.Sqlite;

namespace Kestro.Playtest;

/// <summary>
/// Times the server alone, over HTTP as the game calls it, for a player who has left 0 to 100,000 packets unclaimed.
/// What a player's action costs must not grow with what the player has left lying: at most twice the cost with none.
/// </summary>
public static class ServerBench
{
    private const int Calls = 200;
    private const int Rounds = 2;
    private const double MostGrowth = 2;
    private const string Device = "bench";
    /// <summary>
    /// Packet i is dated i % 30 days and i milliseconds before now, so packet 31 is one day and 31
    /// ms old.
    /// </summary>
    private const int SeededDays = 30;

    /// <summary>
    /// Must hold 0, the baseline that growth is divided by, and end with the largest size, which
    /// growth is taken from. The sizes are dictionary keys, so none may occur twice.
    /// </summary>
    private static readonly int[] Sizes = [0, 1_000, 10_000, 100_000];
    private static readonly Economy Economy = Economy.Load();

    // Kinds that the game asks for most: passes for the first-pass check, and clicks, which are small, to receive.
    private static readonly PacketType[] SeededTypes =
        [PacketType.PassLevel, PacketType.Dial, PacketType.Move, PacketType.ClickRedPacket];

    /// <summary>
    /// These must match the keys that Measure returns, or the lookup of the medians throws.
    /// </summary>
    private static readonly string[] Commands = ["send-red", "receive-red", "receive-saving-pot", "player-uploading"];

    /// <summary>Prints each command's median at each size, and its growth; 1 when one grew more than twice.</summary>
    public static int Run(TextWriter output)
    {
        // The code is still being compiled in the first round, so every size is measured in two rounds and takes
        // the lower median: one round alone would favour the sizes measured last.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => Sizes.Select(size => Measure(size, Calls)).ToList()).ToList();
        // Rounds hold their results in the order of Sizes, so the index finds the size: medians of
        // 1.4 and 0.9 ms at index 2 give 0.9 for 10,000 packets.
        var medians = Sizes.Index().ToDictionary(
            size => size.Item,
            size => Commands.ToDictionary(command => command, command => rounds.Min(round => round[size.Index][command])));
        foreach (var size in Sizes)
        {
            foreach (var command in Commands)
                output.WriteLine($"{Name(command)}_ms_p50_at_{size} {medians[size][command]:0.000}");
        }

        // Only the two ends are compared; the sizes between are just printed. With 0.5 ms at zero
        // packets, 0.9 ms at 100,000 is a growth of 1.80 and passes, while 1.1 ms is 2.20 and
        // makes the result 1.
        var growths = Commands.Select(command => medians[Sizes[^1]][command] / medians[0][command]).ToList();
        foreach (var (command, growth) in Commands.Zip(growths))
            output.WriteLine($"{Name(command)}_growth {growth:0.00}");
        return growths.All(growth => growth <= MostGrowth) ? 0 : 1;
    }

    private static string Name(string command) => command.Replace('-', '_');

    private static Dictionary<string, double> Measure(int unclaimed, int calls)
    {
        // A new folder for each measurement keeps the packets of one size out of the next.
        using var folder = new TempFolder();
        var clock = new OwnedClock();
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var options = new ServerOptions(folder.Path) { Clock = clock, Seed = 1 };

        // The first server creates the database and the player, whose id is known only from the
        // platform's reply. It is disposed before the seeding, which writes to the same file.
        string player;
        using (var server = Started(options))
        {
            var caller = new Client(http, server.Address, "");
            player = caller.Platform("registerVisitor", new JsonObject())["getId"]!.GetValue<string>();
            new Client(http, server.Address, player).Game("player-login", new JsonObject { ["mLoginId"] = player });
        }

        Seed(folder["server.db"], player, unclaimed, clock);
        using (var server = Started(options))
        {
            var client = new Client(http, server.Address, player);
            // The entries run in this order against one server and one player, so each command
            // meets the state that those before it left, including the days by which receive-red
            // moves the clock.
            return new Dictionary<string, double>
            {
                ["send-red"] = Median(calls, () => client.Game("send-red", Ask(PacketType.PassLevel))),
                ["receive-red"] = TimeReceipts(client, clock, calls),
                ["receive-saving-pot"] = Median(calls, () => client.Game("receive-saving-pot", PiggyBank())),
                ["player-uploading"] = Median(calls, number => client.Game("player-uploading", Upload(number))),
            };
        }
    }

    private static LocalServer Started(ServerOptions options)
    {
        var server = LocalServer.Start(options);
        // Waiting here keeps the start-up out of the first timed call, and rethrows a failure to
        // start as it was.
        server.Ready.GetAwaiter().GetResult();
        return server;
    }

    /// <summary>Packets of the player that were granted over the last month and never received.</summary>
    private static void Seed(string database, string player, int count, OwnedClock clock)
    {
        // Without pooling, disposing the connection really closes the file, so no handle is left
        // when the server reopens it or the folder is removed.
        using var connection = new SqliteConnection($"Data Source={database};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            WITH RECURSIVE n (i) AS (SELECT 1 WHERE @count > 0 UNION ALL SELECT i + 1 FROM n WHERE i < @count)
            INSERT INTO packets (player, type, amount, granted_at)
            SELECT @player, CASE i % 4 WHEN 0 THEN @t0 WHEN 1 THEN @t1 WHEN 2 THEN @t2 ELSE @t3 END, 300,
                   @now - (i % @days) * 86400000 - i
            FROM n
            """;
        command.Parameters.AddWithValue("@count", count);
        command.Parameters.AddWithValue("@player", player);
        command.Parameters.AddWithValue("@now", clock.GetUtcNow().ToUnixTimeMilliseconds());
        command.Parameters.AddWithValue("@days", SeededDays);
        for (var i = 0; i < SeededTypes.Length; i++)
            command.Parameters.AddWithValue($"@t{i}", (int)SeededTypes[i]);
        command.ExecuteNonQuery();
    }

    /// <summary>Each packet is asked for and credited as the game does; only its receipt is timed.</summary>
    private static double TimeReceipts(Client client, OwnedClock clock, int calls)
    {
        var (times, click) = (new List<double>(), Economy.Packets[PacketType.ClickRedPacket]);
        for (var i = 0; i < calls; i++)
        {
            // The platform pays so many clicks a day.
            if (i > 0 && i % click.PerDay == 0)
                clock.Advance(TimeSpan.FromDays(1));
            var packet = client.Game("send-red", Ask(PacketType.ClickRedPacket));
            // The same id goes into the credit and the receipt, which ties the two together; the
            // loop number makes it new for each packet.
            var requestId = $"bench-{i}";
            client.Platform("doMission", new JsonObject
            {
                ["strategyId"] = Economy.StrategyId,
                ["missionId"] = click.Mission,
                ["amount"] = packet["mMoney"]!.GetValue<long>(),
                ["requestId"] = requestId,
            });
            var receipt = new JsonObject
            {
                ["mId"] = packet["mId"]!.GetValue<string>(),
                ["mCurMoney"] = 0,
                ["mRequestId"] = requestId,
            };
            // The request is built beforehand, so that only the exchange itself is timed.
            times.Add(Time(() => client.Game("receive-red", receipt)));
        }

        return MedianOf(times);
    }

    private static JsonObject Ask(PacketType type) => new() { ["mValue"] = (int)type };

    private static JsonObject PiggyBank() => new() { ["mType"] = (int)PacketType.SavePot, ["mPlayerLevel"] = 1 };

    /// <summary>
    /// The upload number runs from 1 to 200 over the calls, so no two uploads carry the same one.
    /// </summary>
    private static JsonObject Upload(int number) => new()
    {
        ["mPlayerLevel"] = 3,
        ["mPassLevelNum"] = 8,
        ["mMakeWordLevel"] = 9,
        ["mTipsNum"] = 2,
        ["mCurMoney"] = 0,
        ["mUploadNumber"] = number + 1,
    };

    private static double Median(int calls, Func<JsonNode> call) => Median(calls, _ => call());

    private static double Median(int calls, Func<int, JsonNode> call) =>
        MedianOf([.. Enumerable.Range(0, calls).Select(i => Time(() => call(i)))]);

    /// <summary>
    /// For an even count this is the upper of the two middle values: of 200 times, the one at index
    /// 100. An empty list throws.
    /// </summary>
    private static double MedianOf(List<double> times) => times.Order().ElementAt(times.Count / 2);

    private static double Time(Func<JsonNode> call)
    {
        var watch = Stopwatch.StartNew();
        var reply = call();
        watch.Stop();
        // Checked after the watch has stopped. A refusal may be quicker than the real work and
        // would spoil the median, so it ends the run; a reply with no mError, or with 0, passes.
        if (reply["mError"]?.GetValue<int>() is > 0 and var error)
            throw new InvalidOperationException($"The server refused a timed call ({error}): {reply}");
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>Speaks the game's wire, as the game's own command layer writes it.</summary>
    private sealed class Client(HttpClient http, string address, string player)
    {
        /// <summary>
        /// Sent as text in mTimestamp, so that field holds a count of this client's game commands,
        /// not a time. A new Client begins again at 1.
        /// </summary>
        private int sequence;

        public JsonNode Game(string command, JsonObject data)
        {
            var envelope = new JsonObject
            {
                ["mCommand"] = command,
                ["mTimestamp"] = $"{++sequence}",
                ["mData"] = data,
                ["mPlayerId"] = player,
            };
            // Game commands travel compressed behind a form-like prefix, and the reply is unpacked
            // the same way; both are part of the measured time.
            var body = "requestMsg=" + StringUtils.CompressString(envelope.ToJsonString());
            var reply = StringUtils.DecompressString(Post($"/game/{command}.action", body));
            return JsonNode.Parse(reply)!["responseMsg"]!["mData"]!;
        }

        public JsonNode Platform(string operation, JsonObject request)
        {
            // Adds the device to the caller's own object. Platform calls are plain JSON, with
            // neither envelope nor compression.
            request["deviceId"] = Device;
            return JsonNode.Parse(Post($"/platform/{operation}", request.ToJsonString()))!;
        }

        private string Post(string path, string body)
        {
            using var content = new StringContent(body, Encoding.UTF8);
            using var response = http.Send(new HttpRequestMessage(HttpMethod.Post, address + path) { Content = content });
            // An HTTP error status throws here, and the body is read to its end, so a measured
            // time covers the whole reply.
            using var reader = new StreamReader(response.EnsureSuccessStatusCode().Content.ReadAsStream());
            return reader.ReadToEnd();
        }
    }
}
