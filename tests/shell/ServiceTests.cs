/*
 * Tests how replies are stored and checked, and how the HTTP sender and the message session report
 * success and failure. FrameworkRig supplies the components, while Loopback or a TcpListener plays
 * the server on this machine. Results arrive through callbacks or tasks, so the tests run frames
 * before they look at them.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;

namespace Kestro.Tests.Shell;

public class ServiceTests
{
    [Theory]
    [InlineData("""{"mError":3}""")]
    [InlineData("[1]")]
    [InlineData("not JSON")]
    public void TheCommandHandlerStoresAnyReplyUnchanged(string data) => Fresh.Run(() =>
    {
        FrameworkRig.Start();
        var (byHttp, bySocket) = (new NetData("exchange", null, null), new NetData("exchange", null, null));
        bySocket.RequestConnectType = ERequestConnectType.RCT_WSocket;

        CommandHandler.Instance.ExecuteCommand(byHttp, data);
        CommandHandler.Instance.ExecuteCommand(bySocket, data);

        // Only the HTTP request receives the text, whether it is an error, an array or no JSON.
        // The socket request's data stays null.
        Assert.Equal((data, null), (byHttp.ResponseData, bySocket.ResponseData));
        Assert.Same(CommandHandler.Instance, CommandDelegate.Delegate);
    });

    /// <summary>
    /// A missing mError passes, and so does zero written as text. A negative code or text that is
    /// no number fails.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData("""{"mError":"0"}""", true)]
    [InlineData("""{"mError":-404}""", false)]
    [InlineData("""{"mError":"oops"}""", false)]
    public void OnlyAReplyWithoutAnErrorPassesTheCheck(string json, bool passes) =>
        Fresh.Run(() => Assert.Equal(passes, ErrorCodeDao.Instance.CheckCode(json)));

    [Fact]
    public void TheHttpSenderCallsEachSenderBackOnce() => Fresh.Run(() =>
    {
        using var server = new Loopback((_, context) => context.Response.WriteAsync("ok"));
        FrameworkRig.Start();
        var (sender, results) = (HttpManager.Instance, new List<CallBackStatus>());
        sender.OnSubscribeWebRequest();
        sender.InitData();
        // Subscribing a second time must not double the callbacks: the three calls below give
        // three results, not six.
        sender.OnSubscribeWebRequest();

        // An empty body goes out as GET and a body of one byte as POST. The third call finds its
        // port closed, so the server records two requests.
        sender.HttpUrl(server.Address, [], null, (status, _) => results.Add(status));
        sender.HttpUrl(server.Address, [65], null, (status, _) => results.Add(status));
        sender.HttpUrl(Loopback.ClosedAddress(), null, null, (status, _) => results.Add(status));
        Frames.Pass(1);

        Assert.Equal([CallBackStatus.CALL_SUCCESS, CallBackStatus.CALL_SUCCESS, CallBackStatus.CALL_FALIED], results);
        Assert.Equal(["GET", "POST"], server.Requests.Select(request => request.Method));
    });

    [Fact]
    public void AMessageSessionCarriesCallsAndFailsThoseThatItCannotFinish() => Fresh.Run(() =>
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system choose, and LocalEndpoint names the chosen port only after Start.
        listener.Start();
        var session = FrameworkRig.Add<MessageNetworkComponent>().CreateSession((IPEndPoint)listener.LocalEndpoint);
        var (answered, unanswered) = (session.Call(new { Ask = 1 }), session.Call(new { Ask = 2 }));

        using (var peer = listener.AcceptTcpClient())
        {
            var reader = new StreamReader(peer.GetStream());
            Assert.Equal(("""{"Ask":1}""", """{"Ask":2}"""), (reader.ReadLine(), reader.ReadLine()));
            // The reply carries no identifier and goes to the call made first. Leaving this block
            // closes the connection, which fails the second call.
            peer.GetStream().Write("{}\n"u8);
        }

        // The socket runs in real time, which game time would outrun.
        while (!session.IsClosed)
            Frames.Step();
        Assert.True(answered is { IsCompletedSuccessfully: true, Result: "{}" });
        Assert.True(unanswered.IsFaulted);
    });
}
