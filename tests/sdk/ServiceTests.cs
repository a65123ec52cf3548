/*
 * Exercises the bridge, payment retries, sharing and the analytics log through the rig of SdkRig,
 * whose Run gives each script a server and whose Reply starts an operation and waits for its
 * answer. The bridge test calls the operations by reflection and collects the answers in Inbox.
 * The retry test swaps the web handler to spoil one reply after the server has done its work.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Kestro.Sdk;
using static Kestro.Tests.Sdk.SdkRig;

namespace Kestro.Tests.Sdk;

public sealed class ServiceTests
{
    private static readonly Kestro.Server.Economy Economy = Kestro.Server.Economy.Load();

    [Fact]
    public void EveryCallOfTheBridgeFindsItsMethodAndEveryCallbackIsAnsweredOnce() => Run(game =>
    {
        GameEntry.SdkCenterComponent.InitSdks();
        // The scene object and the activity bear the same name, which ties the replies to this
        // Inbox.
        var inbox = new SceneObject("Inbox").Add<Inbox>();
        HostActivity.Current = new HostActivity("Inbox");
        var bridge = new JniComponent(PlatformComponentBase.ServiceClassName);
        var asked = new List<string>();
        // Gives 1 in whatever type the parameter has, and for a callback a name made unique by its
        // running number, so the first ends in _0.
        object Argument(ParameterInfo parameter)
        {
            if (parameter.Name != "callBackName")
                return Convert.ChangeType(1, parameter.ParameterType);
            asked.Add($"{parameter.Member.Name}_{asked.Count}");
            return asked[^1];
        }

        foreach (var method in typeof(JniComponent).GetMethods().Where(m => m.DeclaringType == typeof(JniComponent)))
            method.Invoke(bridge, [.. method.GetParameters().Select(Argument)]);
        // One of the calls leaves the sign-in dialog waiting for the player. It is raised above
        // its siblings so that the tap reaches it, and closing it brings its answer.
        game.WaitFor("SocialSignInDialog/Close").Parent!.Parent!.SiblingIndex = int.MaxValue;
        game.Tap("SocialSignInDialog/Close");
        Frames.Pass(1);

        // Changes with the number of operations that take a callback, so adding one means raising
        // this count.
        Assert.Equal(32, asked.Count);
        // Both sides are sorted because answers may come in any order; a missing or doubled one
        // still fails.
        Assert.Equal(asked.Order(), inbox.Replies.Select(reply => (string)reply["callBackName"]!).Order());
        Assert.All(inbox.Replies, reply => Assert.True((int)reply["status"]! == 1 || reply["code"] is not null));
    });

    [Theory]
    [InlineData("lost")]
    [InlineData("garbled")]
    [InlineData("silent")]
    public void ARetryAfterAnUnknownOutcomeDoesNotPayTwice(string fate) => Run(game =>
    {
        GameEntry.SdkCenterComponent.InitSdks();
        Reply(done => GameEntry.Platform.RegisterVisitor("", 0, done));
        var (strategy, gift) = (Kestro.Constant.SdkCenter.StrategyId, Economy.Packets[Kestro.Server.PacketType.Move]);
        SDKStatusBaseData Credit() =>
            Reply(done => GameEntry.Platform.DoMission(strategy, gift.Mission, gift.Most, done));

        // Kept so that the retries below run over the ordinary network again.
        var (network, patience) = (WebCall.Handler, Frames.Patience);
        var delivered = new TaskCompletionSource();
        // Lets the request reach the server first, so the gift is paid, and only then loses, cuts
        // short or withholds the reply.
        ScriptedWeb.Answer(async request =>
        {
            await new HttpMessageInvoker(network).SendAsync(request, default);
            delivered.SetResult();
            return fate == "lost" ? null : fate == "garbled" ? "{\"status\":1,"u8.ToArray() : await ScriptedWeb.Silence;
        });
        Frames.Patience = fate == "silent" ? TimeSpan.Zero : patience;
        // Waits for the delivery before the frames run, so the payment is certain to be booked
        // when the client gives up.
        var unknown = Reply(
            done => GameEntry.Platform.DoMission(strategy, gift.Mission, gift.Most, done), delivered.Task.Wait);
        Assert.Equal((false, strategy, gift.Most), (unknown.IsValid, unknown.strategyId, game.Server.Balance()));

        (WebCall.Handler, Frames.Patience) = (network, patience);
        // The first retry repeats the unsettled payment, so the balance stays at one gift. The
        // next call is a new payment and makes it two.
        Assert.Equal((true, gift.Most), (Credit().IsValid, game.Server.Balance()));
        Assert.Equal((true, 2 * gift.Most), (Credit().IsValid, game.Server.Balance()));
    });

    [Fact]
    public void SharingShowsThePicturesLocationAndCopiesIt() => Run(game =>
    {
        var copied = "";
        Device.CopyToClipboard = text => copied = text;
        GameEntry.Platform.ToShare("", "", "/pictures/<card>.png");

        // The angle brackets must appear as they are and not be taken for markup.
        Assert.Equal("/pictures/<card>.png", game.Read("ShareSheet/Path"));
        game.Tap("ShareSheet/Copy");
        Frames.Step(2);
        Assert.Equal("/pictures/<card>.png", copied);
        Assert.Contains("shareSuccess", File.ReadAllText(Path.Combine(Device.DataFolder, "logs", "analytics.jsonl")));
    });

    [Fact]
    public void AnalyticsKeepTheNewestEventsWithinAFixedSize() => Fresh.Run(() =>
    {
        // At three bytes a character in UTF-8, 500 events come to about 1.5 MB, far beyond the 512
        // KiB allowed, so old ones must go. JSON has no number for NaN, yet each line must still
        // parse.
        var parameters = new Dictionary<string, object?> { ["text"] = new string('字', 1000), ["value"] = double.NaN };
        for (var i = 0; i < 500; i++)
            Sdks.Analytics.Track($"{i}", parameters);

        var logs = new DirectoryInfo(Path.Combine(Device.DataFolder, "logs"));
        var files = logs.GetFiles().OrderByDescending(file => file.Name);
        var events = files.SelectMany(file => File.ReadLines(file.FullName))
            .Select(line => int.Parse((string)JsonNode.Parse(line)!["event"]!))
            .ToList();
        Assert.InRange(files.Sum(file => file.Length), 256 * 1024, 512 * 1024);
        // The files, read by descending name, must give an unbroken run up to event 499: if 400 is
        // the first kept, 100 events follow from there.
        Assert.Equal(Enumerable.Range(events[0], 500 - events[0]), events);
    });

    private sealed class Inbox : Component
    {
        public List<JsonNode> Replies { get; } = [];

        public void SdkCenterCallBack(string reply) => Replies.Add(JsonNode.Parse(reply)!);
    }
}
