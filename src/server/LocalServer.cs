using System.Net;
using System.Net.Sockets;

namespace Kestro.Server;

/// <summary>
/// The game server (/game/), the publisher platform (/platform/) and the update files (/updates/), on loopback.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private readonly Socket socket;
    private readonly Task<Services> services;

    private LocalServer(Socket socket, ServerOptions options)
    {
        this.socket = socket;
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        services = Task.Run(() => StartServices(options));
    }

    public int Port { get; }

    /// <summary>Such as "http://127.0.0.1:4711".</summary>
    public string Address => $"http://127.0.0.1:{Port}";

    /// <summary>
    /// Completes when requests are served, or fails with an <see cref="IOException"/>: an
    /// <see cref="UnreadableDataException"/> when the database cannot be read.
    /// </summary>
    public Task Ready => services;

    private Services Running => services.GetAwaiter().GetResult();

    /// <summary>Listens at once and starts the rest in the background; an early request waits for it.</summary>
    /// <exception cref="IOException">The data folder cannot be written, or the port is taken.</exception>
    public static LocalServer Start(ServerOptions options)
    {
        RequireWritable(options.DataFolder);
        return new LocalServer(Listen(options.Port), options);
    }

    /// <summary>An account's cash; with no account named, that of all accounts together.</summary>
    public long Balance(string? accountId = null) =>
        Running.Read(() => accountId is null ? Running.Ledger.TotalBalance() : Running.Ledger.Balance(accountId) ?? 0);

    /// <summary>Every credit and withdrawal, oldest first.</summary>
    public IReadOnlyList<LedgerEntry> Ledger() => Running.Read(Running.Ledger.AllEntries);

    /// <summary>What the game server has saved of a player.</summary>
    public Player? SavedPlayer(string loginId) => Running.Read(() => Running.Players.Find(loginId));

    /// <summary>The packets that the game server holds for a player, received or not.</summary>
    public IReadOnlyList<GrantedPacket> Packets(string playerId) => Running.Read(() => Running.Packets.AllOf(playerId));

    /// <summary>Lets the requests under way finish, then frees the port and the database.</summary>
    public void Dispose()
    {
        Task.WaitAny(services);
        if (services.IsCompletedSuccessfully)
            Running.Dispose();
        socket.Dispose();
    }

    private static void RequireWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {folder} cannot be written: {error.Message}", error);
        }
    }

    private static Socket Listen(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen();
            return socket;
        }
        catch (SocketException error)
        {
            socket.Dispose();
            throw new IOException($"The server cannot listen on port {port}: {error.Message}", error);
        }
    }

    private Services StartServices(ServerOptions options)
    {
        try
        {
            return new Services(options, socket, Address);
        }
        catch (Exception error)
        {
            // Callers that are waiting must be refused, not left to wait for ever.
            socket.Dispose();
            if (error is UnreadableDataException)
                throw;
            throw new IOException($"The server cannot start in {options.DataFolder}: {error.Message}", error);
        }
    }
}
