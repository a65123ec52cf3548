/*
 * Builds the server's parts in the order of their dependencies and closes them again. The game
 * commands and the platform operations rest on the same database, Accounts and Ledger, so both
 * sides work on one set of records. HttpHost takes the socket and passes requests to the Router,
 * while LocalServer makes its own queries through Read.
 */
using System.Net.Sockets;

namespace Kestro.Server;

/// <summary>The parts of a running server, wired together.</summary>
internal sealed class Services : IDisposable
{
    private readonly Database database;
    private readonly HttpHost host;

    public Services(ServerOptions options, Socket socket, string address)
    {
        var economy = Economy.Load();
        var calendar = new Calendar(options.Clock);
        // Any seed given counts, 0 included, and fixes the sequence that Rewards draws from.
        var random = options.Seed is { } seed ? new Random(seed) : new Random();
        database = new Database(Path.Combine(options.DataFolder, "server.db"), options.Log);
        Ledger = new Ledger(database, calendar);
        Players = new Players(database);

        var accounts = new Accounts(database, calendar);
        var strategy = new CashStrategy(economy, Ledger, calendar);
        var platform = new PlatformOperations(database, accounts, strategy, address);
        Packets = new Packets(database, calendar, economy);
        var rewards = new Rewards(economy, Packets, Ledger, calendar, random);
        var game = new GameCommands(database, economy, Players, rewards, accounts, calendar);
        var updates = new UpdateFiles(options.UpdatesFolder ?? Path.Combine(options.DataFolder, "updates"));
        host = new HttpHost(socket, new Router(game, platform, updates, options.Log).Serve);
    }

    public Ledger Ledger { get; }
    public Players Players { get; }
    public Packets Packets { get; }

    public T Read<T>(Func<T> query) => database.Transact(query);

    public void Dispose()
    {
        // The host goes first, because requests still under way need the database.
        host.Dispose();
        database.Dispose();
    }
}
