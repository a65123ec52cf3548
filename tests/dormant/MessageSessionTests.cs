/*
 * Sends messages from the logic module over a TCP session that the shell's MessageNetworkComponent
 * provides, with a plain listener as the other side.
 */
using System.Net;
using System.Net.Sockets;
using Kestro.Hotfix;

namespace Kestro.Tests.Dormant;

public class MessageSessionTests
{
    [Fact]
    public void TheLogicModuleSendsAndCallsOverASessionOfTheShell() => Fresh.Run(() =>
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var network = new SessionNetworkManager();
        // Without the component Init has to fail with an AppException that keeps the cause inside.
        Assert.NotNull(Assert.Throws<AppException>(network.Init).InnerException);
        FrameworkRig.Add<MessageNetworkComponent>().ServerIP = $"{listener.LocalEndpoint}";

        network.Init();
        network.AddSessionComponent(network.CreateHotfixSession());
        network.Send(1);
        // Only the first call gets an answer, the line "4"; the second is left open so that
        // Shutdown has to end it with a fault.
        var (answered, abandoned) = (network.Call(2), network.Call(3));
        using var peer = listener.AcceptTcpClient();
        using var lines = new StreamReader(peer.GetStream());
        Assert.Equal(("1", "2"), (lines.ReadLine(), lines.ReadLine()));
        peer.GetStream().Write("4\n"u8);
        LogicNetRig.Await(() => answered.IsCompleted);
        network.Shutdown();

        Assert.Equal(("4", true), (answered.Result, abandoned.IsFaulted));
    });
}
