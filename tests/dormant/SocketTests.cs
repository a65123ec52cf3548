/*
 * Tests the logic module's SocketManager against a real WebSocket server in the same process.
 * Connected starts the framework with the forms that reconnecting needs, joins the server and
 * collects the broadcast messages. Replies and closings arrive on other threads, so the tests wait
 * with Await, which runs frames until a condition holds. SocketServer records the command names it
 * receives, and its order of arrival is what the resend test compares.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using Kestro.Hotfix;
using static Kestro.Tests.Dormant.LogicNetRig;

namespace Kestro.Tests.Dormant;

public class SocketTests
{
    private static SocketManager Client => SocketManager.Instance;

    [Fact]
    public void MessagesAreBroadcastByStructureAndUnreadableOnesDropped() => Fresh.Run(() =>
    {
        using var server = new SocketServer();
        var heard = Connected(server);

        server.Send("not compressed");
        server.Send(StringUtils.CompressString("""{"mData":{}}"""));
        server.Send(StringUtils.CompressString("""{"mData":{"mSid":"s3cret"},"mCommand":"10006"}"""));
        server.Send(StringUtils.CompressString("""{"responseMsg":{"mCommand":"10000","mData":[1]}}"""));
        // The two unreadable messages were sent first, so once the later two are heard, the others
        // have been dealt with.
        Await(() => heard.Count == 2);

        Assert.Equal(["""10006 {"mSid":"s3cret"}""", "10000 [1]"], heard);
        // One error is logged for the text that cannot be decompressed and one for the message
        // without mCommand.
        Assert.Equal(2, FrameworkRig.Logged.Count(line => line.StartsWith("Error")));
        Assert.DoesNotContain("s3cret", string.Concat(FrameworkRig.Logged));
    });

    [Fact]
    public void AKeptRequestIsSentAgainAfterEachReconnectionUntilItIsAnswered() => Fresh.Run(() =>
    {
        using var server = new SocketServer();
        var heard = Connected(server);
        var (commands, outcomes) = (HotfixCommandHandler.Instance, new List<CallBackStatus>());

        commands.AddCommand("kept", null, againSend: true);
        // NaN cannot be written as JSON, so this callback reports failure and the command never
        // reaches the server.
        commands.AddCommand_A(new HotfixNetData("unwritable", double.NaN, (status, _) => outcomes.Add(status)));
        commands.AddCommand_A(new HotfixNetData("once", null, (status, _) => outcomes.Add(status)));
        // Only "kept" and "once" arrive; the server sends no answer here, yet the callback of
        // "once" reports success.
        Await(() => server.Commands.Count == 2);
        Reconnect();
        Await(() => server.Commands.Count == 3);
        // A reply naming the command ends its resending, so the next reconnection must not bring
        // "kept" a third time.
        server.Send(StringUtils.CompressString("""{"mCommand":"kept","mTimestamp":"1","mData":{}}"""));
        Await(() => heard.Count == 1);
        Reconnect();
        // This last command marks the end: the list is complete once it has arrived, and anything
        // sent again earlier would stand before it.
        commands.AddCommand("last", null);
        Await(() => server.Commands.Contains("last"));

        Assert.Equal(["kept", "once", "kept", "last"], server.Commands);
        Assert.Equal([CallBackStatus.CALL_FALIED, CallBackStatus.CALL_SUCCESS], outcomes);

        void Reconnect()
        {
            server.HangUp();
            Await(() => !Client.IsConnceted);
            // A command given while the connection is down is not stored, even with againSend, so
            // "lost" never appears on the server.
            commands.AddCommand("lost", null, againSend: true);
            Await(() => Client.IsConnceted && server.IsOpen);
            Frames.Pass(0.2);
        }
    });

    [Fact]
    public void ACheckRecoversFromAnErrorButNotFromBeingForcedOffline() => Fresh.Run(() =>
    {
        using var server = new SocketServer();
        StartWithForms();
        // Connecting to a closed address produces the error that the later check has to recover
        // from.
        Client.Address = Loopback.ClosedAddress().Replace("http", "ws");
        Client.Connect();
        Await(() => FrameworkRig.Logged.Exists(line => line.Contains("OnClosed")));

        Client.Address = server.Address;
        Client.CheckConnect(quick: false);
        // The form is requested as soon as the check begins, and it must be gone a few frames
        // after the connection is open.
        Assert.True(GameEntryBase.UI.IsLoadingUIForm(Hotfix.UIFormId.ReconnectForm));
        Await(() => Client.IsConnceted && server.IsOpen);
        Frames.Step(3);
        Assert.Null(Stage.Find("ReconnectForm"));

        Client.ForceOffline();
        // After ForceOffline even a check must not connect again, so the client stays offline and
        // "dropped" is not sent.
        Client.CheckConnect(quick: true);
        HotfixCommandHandler.Instance.AddCommand("dropped", null);
        Await(() => !server.IsOpen);
        Assert.False(Client.IsConnceted);
        Assert.Empty(server.Commands);
    });

    private static void StartWithForms()
    {
        Start();
        GameEntry.Platform.Platform = new PlatformInterface();
        GameEntryBase.Resource = FrameworkRig.Add<ResourceComponent>();
        GameEntryBase.UI = FrameworkRig.Add<UIComponent>();
        // Opening the reconnect form needs a group and the table of forms, so both are set up here
        // before a test connects.
        new SceneObject("Overlay", GameEntryBase.UI.Owner).Add<GuiGroupHelper>();
        HotfixGameEntry.DataTable = new();
        HotfixGameEntry.DataTable.CreateDataTable(typeof(Hotfix.GMUIFormInfo))
            .ParseData(Assets.Read(AssetUtility.GetDataTableAsset("UIFormInfo", KSLoadType.Bytes))!);
        Frames.Step();
    }

    /// <summary>
    /// Returns the live list that the handler keeps filling, once both sides report the connection
    /// open. The handler is registered before Connect, so no early message is missed.
    /// </summary>
    private static List<string> Connected(SocketServer server)
    {
        StartWithForms();
        var heard = new List<string>();
        Hotfix.GMNotification.AddNotification(
            99999, (_, e) => heard.Add($"{((Hotfix.GMEventArgs)e).EventType} {((Hotfix.GMEventArgs)e).UserData}"));
        Client.Address = server.Address;
        Client.Connect();
        Await(() => Client.IsConnceted && server.IsOpen);
        Frames.Pass(0.2);
        return heard;
    }

    private sealed class SocketServer : IDisposable
    {
        private readonly Loopback server;
        /// <summary>
        /// Set by the server's handler and read by the test, which run on different threads; null
        /// until a client has been accepted.
        /// </summary>
        private volatile WebSocket? socket;

        public SocketServer() => server = new Loopback(async (_, context) =>
        {
            var accepted = socket = await context.WebSockets.AcceptWebSocketAsync();
            var buffer = new byte[4096];
            // A close frame carries a CloseStatus and ends the loop. One read is taken as one
            // whole message, so a compressed command must fit into 4096 bytes.
            while (await accepted.ReceiveAsync(buffer, default(CancellationToken)) is { CloseStatus: null } part)
            {
                var envelope = StringUtils.DecompressString(Encoding.UTF8.GetString(buffer, 0, part.Count));
                Commands.Enqueue(ServerReply.Parse(envelope).Text("mCommand"));
            }
        });

        public string Address => server.Address.Replace("http", "ws");
        public bool IsOpen => socket?.State == WebSocketState.Open;
        public ConcurrentQueue<string> Commands { get; } = new();

        /// <summary>
        /// Needs an accepted socket, so wait for IsOpen first; it blocks until the text is sent,
        /// which keeps messages in the order of the calls.
        /// </summary>
        public void Send(string text) =>
            socket!.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default).Wait();

        /// <summary>
        /// Sends the close frame without waiting for the client's own, which the receive loop still
        /// reads.
        /// </summary>
        public void HangUp() => socket!.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", default).Wait();

        public void Dispose() => server.Dispose();
    }
}
