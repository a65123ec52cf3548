/*
 * Gives each test a server, folder, clock and client that it shares with no other, since xUnit
 * builds a new instance for each case and disposes it afterwards. Property initializers run before
 * the constructor body, so the folder, clock and log exist when Start reads them. Restart keeps
 * the folder, clock and port, so callers made earlier go on working with the new server.
 */
using Kestro.Server;

namespace Kestro.Tests.Server;

/// <summary>A real server on a free port, with a folder and a clock of its own.</summary>
public abstract class ServerUnderTest : IDisposable
{
    protected static readonly Economy Economy = Economy.Load();

    protected ServerUnderTest() => Server = Start(port: 0);

    protected TempFolder Folder { get; } = new();
    protected OwnedClock Clock { get; } = new();
    protected List<string> Logged { get; } = [];
    protected HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });
    protected LocalServer Server { get; private set; }

    public void Dispose()
    {
        // The server goes first, since it works on files in the folder that is deleted last.
        Server.Dispose();
        Http.Dispose();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Caller NewDevice(string device = "device") => new(Http, Server.Address, device);

    protected Caller NewPlayer(string device = "device")
    {
        var caller = NewDevice(device);
        caller.Id = caller.Platform("registerVisitor").Text("getId");
        caller.LogIn();
        return caller;
    }

    protected void Restart(Action? whileDown = null)
    {
        Server.Dispose();
        whileDown?.Invoke();
        // The old port is asked for by number, because port 0 would give a new address that
        // existing callers don't know.
        Server = Start(Server.Port);
    }

    protected void PassDays(double days) => Clock.Advance(TimeSpan.FromDays(days));

    /// <summary>Moves the clock to that long before the server's next midnight.</summary>
    protected void ToMidnightInChina(TimeSpan before)
    {
        var china = Clock.GetUtcNow().ToOffset(TimeSpan.FromHours(8));
        // At 14:00 in China with 20 seconds asked for, the clock moves 9 h 59 min 40 s, to
        // 23:59:40.
        Clock.Advance(new DateTimeOffset(china.Date.AddDays(1), china.Offset) - china - before);
    }

    private LocalServer Start(int port) =>
        LocalServer.Start(new ServerOptions(Folder.Path) { Port = port, Clock = Clock, Seed = 1, Log = Logged.Add });
}
