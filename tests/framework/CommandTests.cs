/*
 * Tests the life of a command: its wire form, the reading of its reply, and its failure, time-out
 * or repetition. Caller starts the framework, installs itself as the command delegate and records
 * one text per finished command, either the reply's data or "error" with a code. Requests go to a
 * Loopback server or to ScriptedWeb, and stepping frames moves game time and delivers outcomes.
 * Tests often end with OutcomesAfterTheTimeOut, which lets enough game time pass for a second
 * outcome to show itself.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using static Kestro.CallBackStatus;

namespace Kestro.Tests.Framework;

public class CommandTests
{
    [Fact]
    public void ACommandGoesOutInItsExactWireForm() => Fresh.Run(() =>
    {
        using var server = Loopback.Replying(_ => "{}");
        var caller = new Caller(server.Address + "game/");
        (NetData.PlayerId, NetData.GameId, GameEntry.GmConfig.ChannelName) = ("p\"1", "77", "a\\b");

        caller.Send("send-red", new { mName = "小\"明\n", mCash = 3.0 });
        caller.Send("exchange");
        Frames.Until(() => server.Requests.Count == 2);

        var (first, second) = (server.Requests.First(), server.Requests.Last());
        Assert.Equal(
            ("POST", "/game/send-red.action", "application/x-www-form-urlencoded", "libKestroZip"),
            (first.Method, first.Path, first.ContentType, first.Marker));
        // The body is escaped as a whole, with the "=" after the key included, and its escapes use
        // lower-case hex digits.
        Assert.Matches("^requestMsg%3d([A-Za-z0-9]|%2b|%2f|%3d)+$", first.Body);
        // Past the key comes Base64, and the bytes at offsets 4 to 7 of what it decodes to must be
        // exactly these.
        Assert.Equal([0x19, 0x86, 0x02, 0x20], Convert.FromBase64String(first.Form["requestMsg=".Length..])[4..8]);
        // Compared as text, so field order and number format count: 3.0 keeps its fraction, the
        // game id set as "77" goes out unquoted, and Chinese characters stay unescaped while
        // quotes, backslashes and line breaks are escaped.
        Assert.Equal(
            """{"mCommand":"send-red","mTimestamp":"1","mChannelId":"a\\b","mData":{"mName":"小\"明\n","mCash":3.0},"""
            + "\"mDeviceId\":\"headless-device\",\"mPlayerId\":\"p\\\"1\",\"mAreaId\":\"0\","
            + $"\"mVersion\":\"{Device.AppVersion}\",\"mGameType\":0,\"mGameId\":77}}",
            first.Envelope);
        // Stamps count up by one per command, and a command without data sends an empty object.
        Assert.Contains("\"mTimestamp\":\"2\",\"mChannelId\":\"a\\\\b\",\"mData\":{},", second.Envelope);
    });

    /// <summary>
    /// The replies are all meant for the caller's first command, which has the stamp 1. A reply may
    /// be wrapped in responseMsg or bare, name its command in mCommand or cmd, and give the stamp
    /// as text or number. An mError counts inside mData, where 0 means success, while the 5 beside
    /// mData is ignored. A stamp of "01" does not match, and like missing data, an unreadable
    /// mError or no JSON at all it ends in -404.
    /// </summary>
    [Theory]
    [InlineData("""{"responseMsg":{"mCommand":"x","mTimestamp":"1","mData":{"mError":0}}}""", """{"mError":0}""")]
    [InlineData("""{"mData": {"a": "红"}, "mTimestamp": 1, "cmd": "x"}""", """{"a":"红"}""")]
    [InlineData("""{"mCommand":"x","mTimestamp":"1","mData":{"a":"responseMsg"}}""", """{"a":"responseMsg"}""")]
    [InlineData("""{"mCommand":"x","mTimestamp":"1","mError":5,"mData":{}}""", "{}")]
    [InlineData("""{"mCommand":"x","mTimestamp":"1","mData":{"mError":1001}}""", "error 1001")]
    [InlineData("""{"mCommand":"x","mTimestamp":"01","mData":{}}""", "error -404")]
    [InlineData("""{"mCommand":"x","mTimestamp":"1"}""", "error -404")]
    [InlineData("""{"mCommand":"x","mTimestamp":"1","mData":{"mError":"no"}}""", "error -404")]
    [InlineData("""{"responseMsg":[]}""", "error -404")]
    [InlineData("<html>", "error -404")]
    public void EveryReplyEndsItsCommandExactlyOnceAndAtOnce(string reply, string outcome) => Fresh.Run(() =>
    {
        using var server = Loopback.Replying(_ => reply);
        var caller = new Caller(server.Address);

        caller.Send("x");
        // One second is far below the time-out, so a bad reply must itself end the command.
        Frames.Until(() => caller.Outcomes.Count > 0, atMostSeconds: 1);

        Assert.Equal([outcome], caller.OutcomesAfterTheTimeOut());
        // A failed reply must not cause the command to be sent again.
        Assert.Single(server.Requests);
    });

    /// <summary>
    /// With ReplyType set, the data must also be readable as that record. NetIntValue takes 2 or
    /// "2" and passes over the unknown mType, but other text, an object, or data that is no object
    /// at all fails with -404.
    /// </summary>
    [Theory]
    [InlineData("""{"mValue":2,"mType":1}""", "2")]
    [InlineData("""{"mValue":"2"}""", "2")]
    [InlineData("""{"mValue":"x"}""", "error -404")]
    [InlineData("""{"mValue":{}}""", "error -404")]
    [InlineData("[1]", "error -404")]
    [InlineData("\"text\"", "error -404")]
    public void AReplyThatDoesNotFitItsRecordFailsItsCommandAtOnce(string data, string outcome) => Fresh.Run(() =>
    {
        // The reply repeats the stamp it heard so that it matches the waiting command, leaving the
        // data as the sole cause of failure.
        using var server =
            Loopback.Replying(heard => $$"""{"cmd":"x","mTimestamp":{{heard.Stamp}},"mData":{{data}}}""");
        var caller = new Caller(server.Address);
        var read = new List<string>();

        // The callback gets the data as text on success but the NetData itself on failure, hence
        // the two casts.
        caller.AddCommand(new NetData("x", null, (status, result) => read.Add(status == CALL_SUCCESS
            ? $"{MemberJson.Read<NetIntValue>((string)result!)!.Value}"
            : $"error {((NetData)result!).ErrorCode}"))
        {
            ReplyType = typeof(NetIntValue),
        });
        Frames.Until(() => read.Count > 0, atMostSeconds: 1);
        // The returned list stays out of it, since this NetData has its own callback. The call
        // passes time in which a second callback would add to read.
        caller.OutcomesAfterTheTimeOut();

        Assert.Equal([outcome], read);
    });

    [Fact]
    public void ACommandThatCannotBeWrittenFailsOnceAtOnceAndIsNotSent() => Fresh.Run(() =>
    {
        using var server = Loopback.Replying(heard => $$$"""{"cmd":"y","mTimestamp":{{{heard.Stamp}}},"mData":{}}""");
        var caller = new Caller(server.Address);

        // JSON has no form for NaN or infinity, so these two commands fail while being written.
        foreach (var number in (double[])[double.NaN, double.PositiveInfinity])
            caller.Send("x", new { mCash = number });
        caller.Send("y");
        Frames.Until(() => caller.Outcomes.Count == 3, atMostSeconds: 1);

        // The unwritable commands end with -400, before the one that had to travel to the server
        // and back, and they do not block it.
        Assert.Equal(["error -400", "error -400", "{}"], caller.OutcomesAfterTheTimeOut());
        Assert.Equal(["/y.action"], server.Requests.Select(heard => heard.Path));
        Assert.Equal(2, FrameworkRig.Logged.Count(line => line.StartsWith("Error [Kestro] The command 'x' #")));
    });

    /// <summary>
    /// The flag tells whether the failure can be known before the time-out. A silent server is the
    /// one case where nothing arrives to judge.
    /// </summary>
    [Theory]
    [InlineData("refused", true)]
    [InlineData("status 500", true)]
    [InlineData("not Base64", true)]
    [InlineData("not gzip", true)]
    [InlineData("empty", true)]
    [InlineData("silent", false)]
    public void EveryTransportFailureEndsItsCommandExactlyOnce(string failure, bool isKnownAtOnce) => Fresh.Run(() =>
    {
        using var server = new Loopback((_, context) =>
        {
            context.Response.StatusCode = failure == "status 500" ? 500 : 200;
            // The silent case holds the response open until the request is aborted. "AAAA" is
            // readable Base64 but no gzip stream, so it fails one step later than "?".
            return failure == "silent"
                ? Task.Delay(Timeout.Infinite, context.RequestAborted)
                : context.Response.WriteAsync(failure switch { "not Base64" => "?", "not gzip" => "AAAA", _ => "" });
        });
        var caller = new Caller(failure == "refused" ? Loopback.ClosedAddress() : server.Address);
        // Patience bounds the real time that frames wait for a call under way. Kept short, it lets
        // game time run on although no answer comes.
        if (failure == "silent")
            Frames.Patience = TimeSpan.FromMilliseconds(50);

        caller.Send("x");
        // Commands are given up after 30 s, so at 29 s the silent case must still be open and the
        // others closed.
        Frames.Pass(29);

        Assert.Equal(isKnownAtOnce, caller.Outcomes.Count > 0);
        Assert.Equal(["error -404"], caller.OutcomesAfterTheTimeOut());
    });

    [Fact]
    public void OverdueCommandsFailOneAFrameAreNeverSentLaterAndALateReplyIsIgnored() => Fresh.Run(() =>
    {
        var heard = HearInSilence();
        Frames.Patience = TimeSpan.FromMilliseconds(50);
        var caller = new Caller("http://server/");
        caller.Send("x");
        caller.Send("y");

        // Both commands were sent in the same frame and fall due together, yet one frame fails
        // just one of them. The next step takes the other.
        Frames.Until(() => caller.Outcomes.Count > 0, atMostSeconds: 31);
        Assert.Single(caller.Outcomes);
        Frames.Step();
        Assert.Equal(2, caller.Outcomes.Count);

        // This reply would fit the first command, stamp 1, but that has already ended and must not
        // get a third outcome recorded.
        CommandService.Instance.AddExecuteCommand("""{"responseMsg":{"mCommand":"x","mTimestamp":"1","mData":{}}}""");
        Assert.Equal(["error -404", "error -404"], caller.OutcomesAfterTheTimeOut());

        // The second waited behind the first, and was taken back when both were given up.
        Frames.Pass(31);
        // The path of y is absent even after another 31 s.
        Assert.Equal(["/x.action"], heard);
    });

    [Fact]
    public void ACommandGivenUpOnWhileUnderWayIsOvertakenByNone() => Fresh.Run(() =>
    {
        var heard = HearInSilence();
        // Long enough for a busy machine to put x on its way before game time runs past the moment it is given up.
        Frames.Patience = TimeSpan.FromSeconds(3);
        var caller = new Caller("http://server/");
        // In game time a is sent at 0 s, x at 10 s and y at 35 s. Waiting behind a, x leaves when
        // a is given up at 30 s, and is itself given up at 40 s. The test looks at 41 s.
        caller.Send("a");
        Frames.Pass(10);
        caller.Send("x");
        Frames.Pass(25);
        caller.Send("y");

        // The caller of x gives up when x has been on its way for ten seconds. Sent then, y could arrive before it.
        Frames.Pass(6);

        // These belong to a and x. The command y is still within its own 30 s.
        Assert.Equal(["error -404", "error -404"], caller.Outcomes);
        Assert.Equal(["/a.action", "/x.action"], heard);
    });

    [Fact]
    public void ACommandSubmittedAgainIsOnlySentOnceFiveSecondsHavePassed() => Fresh.Run(() =>
    {
        ScriptedWeb.Answer(_ => ScriptedWeb.Silence);
        Frames.Patience = TimeSpan.FromMilliseconds(50);
        var caller = new Caller("http://server/");
        var request = caller.Send("x");
        var sends = new List<long>();

        // The first repeat comes after 3 s and leaves the send time alone, so both entries are
        // equal. The second comes 6 s after the sending and renews it, hence a difference of at
        // least 6000 ms.
        for (var i = 0; i < 2; i++)
        {
            sends.Add(request.Time);
            Frames.Pass(3);
            caller.AddCommand(request);
        }

        Assert.Equal(sends[0], sends[1]);
        Assert.InRange(request.Time - sends[0], 6000, 6500);
        // Three submissions of one request still give a single outcome.
        Assert.Equal(["error -404"], caller.OutcomesAfterTheTimeOut());
    });

    /// <summary>
    /// A button whose click sends a command is double-tapped, in one frame and 15 or 30 ms apart, while the answer has
    /// yet to come: it asks once. Once its command has ended, a tap asks again.
    /// </summary>
    [Fact]
    public void ADoubleTapOnAButtonThatSendsACommandAsksOnceWhileTheAnswerIsToCome() => Fresh.Run(() =>
    {
        var (heard, answer) = (new ConcurrentQueue<string>(), new TaskCompletionSource<byte[]?>());
        ScriptedWeb.Answer(request =>
        {
            heard.Enqueue(request.RequestUri!.AbsolutePath);
            // Requests made after the answer is set get a finished task and skip this.
            if (!answer.Task.IsCompleted)
                MainThread.HeldBackByHost();
            return answer.Task;
        });
        var caller = new Caller("http://server/");
        Ui.Build("""<Button size="300" />""").Require<Button>("Button").Clicked += () => caller.Send("x");

        // Seconds and frames between the two taps: none, then one frame, then two.
        foreach (var (seconds, frames) in new[] { (0, 0), (0.015, 1), (0.03, 2) })
        {
            Finger.DoubleClick(default, seconds, frames);
            Frames.Pass(0.5);
        }

        // Six taps so far have left one command waiting.
        Assert.Single(CommandService.Instance.Pending);
        // An answer without bytes ends the command with -404, which is enough to let the button
        // ask again.
        answer.SetResult(null);
        // Frames gave up waiting for the call, and would otherwise run on past its answer on a busy machine.
        MainThread.WaitForWorkGivenUp(TimeSpan.FromSeconds(30));
        Frames.Until(() => caller.Outcomes.Count > 0);
        Assert.Equal(["error -404"], caller.Outcomes);
        Finger.Click(default);
        Frames.Until(() => heard.Count == 2);
    });

    [Fact]
    public void ACallbackThatThrowsOrSendsMoreDisturbsNoOtherCommand() => Fresh.Run(() =>
    {
        using var server = Loopback.Replying(heard => $$$"""{"cmd":"x","mTimestamp":{{{heard.Stamp}}},"mData":{}}""");
        var caller = new Caller(server.Address);
        // The exception from the callback is to be collected as a fault, where by default it would
        // stop the frames.
        Frames.StopAtFaults = false;

        // The callback is replaced before a frame has run, so the first command records nothing.
        // The two outcomes come from the command sent inside the callback and from the one sent
        // after it.
        caller.Send("x").CallBackFc = (_, _) =>
        {
            caller.Send("x");
            throw new InvalidOperationException();
        };
        caller.Send("x");

        Assert.Equal(["{}", "{}"], caller.OutcomesAfterTheTimeOut());
        Assert.Single(Faults.Take());
    });

    [Fact]
    public void PlainRequestsGoByGetWithoutTheMarker() => Fresh.Run(() =>
    {
        using var server = new Loopback((_, context) => context.Response.WriteAsync("A"));
        var caller = new Caller(server.Address);
        byte[]? picture = null;

        NetService.Instance.CustomRequest(
            new CustomWebRequest(server.Address + "a.png", e => picture = e.ResponseBytes, null));
        caller.AddCommand(new NetData("x", null, null) { ThirdPartyUrl = true, UrlStr = server.Address + "outside" });
        // The text before "#" becomes the command's path and the text after it the body, escaped
        // like other bodies. This one goes by POST.
        NetService.Instance.HttpUrl("raw#a=1");
        Frames.Until(() => server.Requests.Count == 3);

        Assert.Equal("A"u8.ToArray(), picture);
        // Marker is appended last and adds nothing to the three lines. The posted command is
        // expected first although it was issued last.
        Assert.Equal(
            ["POST /raw.action a%3d1", "GET /a.png ", "GET /outside "],
            server.Requests.Select(heard => $"{heard.Method} {heard.Path} {heard.Body}{heard.Marker}"));
    });

    [Fact]
    public void TheDefaultDelegateReadsKnownRepliesIntoRecords() => Fresh.Run(() =>
    {
        FrameworkRig.Start();
        var request = new NetData("findMail", null, null);

        // Called directly, without a server. The command's name decides the record type, and the
        // result is left in ResponseData.
        new CommandDelegate().ExecuteCommand(request, """{"mType":2,"mValue":[{"mTitle":"你好"}]}""");

        var mails = Assert.IsType<NetArray<KSMail>>(request.ResponseData);
        Assert.Equal((2, 1, "你好"), (mails.Type, mails.Count, mails[0].Title));
    });

    /// <summary>Has no request answered, and gives the paths of those that reached the server.</summary>
    private static ConcurrentQueue<string> HearInSilence()
    {
        var heard = new ConcurrentQueue<string>();
        ScriptedWeb.Answer(request =>
        {
            heard.Enqueue(request.RequestUri!.AbsolutePath);
            return ScriptedWeb.Silence;
        });
        return heard;
    }

    /// <summary>
    /// Makes outcomes comparable as plain text and keeps them in the order in which they arrive.
    /// </summary>
    private sealed class Caller : CommandDelegate
    {
        public Caller(string serverUrl)
        {
            // Starting comes first, then this object takes the delegate's place and sets the game
            // id that commands carry.
            FrameworkRig.Start(serverUrl);
            (Delegate, NetData.GameId) = (this, "1");
        }

        public List<string> Outcomes { get; } = [];

        /// <summary>
        /// Keeps the data as raw text instead of reading it into a record, which is why Send may
        /// cast a successful result to string.
        /// </summary>
        public override void ExecuteCommand(NetData nd, string data) => nd.ResponseData = data;

        /// <summary>
        /// Returns the request so that a test can submit it again, read its send time or replace
        /// its callback.
        /// </summary>
        public NetData Send(string command, object? data = null)
        {
            var request = new NetData(command, data, (status, result) => Outcomes.Add(
                status == CALL_SUCCESS ? (string)result! : $"error {((NetData)result!).ErrorCode}"));
            AddCommand(request);
            return request;
        }

        public List<string> OutcomesAfterTheTimeOut()
        {
            // More than twice the 30 s limit, so even a command sent on the way has time to end.
            // The list returned is the live one, not a copy.
            Frames.Pass(65);
            return Outcomes;
        }
    }
}
