/*
 * Starts the server on data folders in different states and checks what it reports, keeps and
 * hands out. The base class supplies the running server, its folder and an HTTP client. Tests that
 * need other files on disk swap them in the callback of Restart, which runs after the old server
 * is disposed and before the next one starts. A failed start shows in one of two places: Start
 * itself throws for a folder or port that it can't use, while trouble with the database arrives
 * through the Ready task.
 */
using System.Net;
using System.Text.Json.Nodes;
using Kestro.Server;
using Microsoft.Data.Sqlite;

namespace Kestro.Tests.Server;

public sealed class HostingTests : ServerUnderTest
{
    [Theory]
    [InlineData("header", "damaged")]
    [InlineData("page", "damaged")]
    [InlineData("version", "newer version")]
    public async Task AnUnreadableDatabaseStopsTheServerAndIsLeftAsItWas(string damage, string finding)
    {
        var (player, file) = (NewPlayer(), Folder["server.db"]);
        // This sum marks the old books. At the end the same mission is credited with 7 in a new
        // database and the total must be 7; had the old books survived, it would be 107.
        player.Credit(Kestro.Server.Economy.SignInMission(1), 100);
        Dictionary<string, byte[]> files = [];
        Restart(whileDown: () =>
        {
            Damage(file, damage);
            // Taken after the damage and before the next server starts, so the later comparison
            // shows just what that server did to the files.
            files = Files();
        });

        // Restart has returned without an exception by now; the refusal is stored in the Ready
        // task and comes out when that is awaited.
        var refusal = await Assert.ThrowsAsync<UnreadableDataException>(() => Server.Ready);
        Assert.Equal(file, refusal.FilePath);
        Assert.Contains(file, refusal.Message);
        Assert.Contains(finding, refusal.Message);
        Assert.Equal(files, Files());

        // Starting anew is moving the file away.
        Restart(whileDown: () => File.Move(file, Folder["kept.db"]));
        Assert.Equal(7, NewPlayer().Credit(Kestro.Server.Economy.SignInMission(1), 7).Number("getTotalAmount"));
        Assert.Equal(files["server.db"], File.ReadAllBytes(Folder["kept.db"]));
    }

    [Fact]
    public void ADatabaseOfThePreviousVersionOpensAndKeepsItsBooks()
    {
        Restart(whileDown: () =>
        {
            // The pattern also catches the log files that SQLite keeps beside a database under the
            // same name. Left behind, they would belong to a database that is gone.
            foreach (var file in Directory.GetFiles(Folder.Path, "server.db*"))
                File.Delete(file);
            // Without pooling, disposing the connection closes the file, so no handle of the test
            // is still open on it when the server starts.
            using var connection = new SqliteConnection($"Data Source={Folder["server.db"]};Pooling=false");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = File.ReadAllText(Path.Combine(Repository.Root, "tests/server/data/version-1.sql"));
            command.ExecuteNonQuery();
        });

        var player = NewDevice();
        // The account comes from the script's data: getUserInfo yields its id without a
        // registerVisitor before it.
        player.Id = player.Platform("getUserInfo").Text("getId");
        Assert.Equal(500, player.LogIn().Number("mCurMoney"));
        // Packets from the old books are named by id alone, 1 with the credit "received" and 2
        // with "owed".
        var (received, owed) = (new JsonObject { ["mId"] = "1" }, new JsonObject { ["mId"] = "2" });
        Assert.Equal((0, 0), (player.Receive(received, "received").Error(), player.Receive(owed, "owed").Error()));
        Assert.Equal((40 + Economy.PiggyBank.ShareOf(300), 0), Replies.PiggyBank(player.LogIn()));

        // The credit "owed" was spent on packet 2 above, so a new packet can't use it. The refusal
        // leaves that packet closed but usable, as Collect then opens it.
        var alike = player.Ask(PacketType.Move);
        Assert.Equal((long)GameError.NotPaid, player.Receive(alike, "owed").Error());
        Assert.Equal(0, player.Collect(alike).Error());
    }

    [Fact]
    public async Task AServerThatCannotStartSaysWhyAndKeepsNobodyWaiting()
    {
        // A plain file stands where the path needs a folder, so "file/data" can't be created below
        // it.
        File.WriteAllText(Folder["file"], "");
        var unwritable = new ServerOptions(Folder["file/data"]);
        var portTaken = new ServerOptions(Folder["second"]) { Port = Server.Port };
        Assert.Contains("cannot be written", Assert.Throws<IOException>(() => LocalServer.Start(unwritable)).Message);
        Assert.Contains($"port {Server.Port}", Assert.Throws<IOException>(() => LocalServer.Start(portTaken)).Message);

        // A folder now holds the name of the database file. The data folder can be written and a
        // port is free, so Start succeeds and the fault turns up later: requests fail, and Ready
        // throws an error that names the folder.
        Directory.CreateDirectory(Folder["third/server.db"]);
        using var blocked = LocalServer.Start(new ServerOptions(Folder["third"]));
        await Assert.ThrowsAsync<HttpRequestException>(() => Http.GetAsync(blocked.Address));
        Assert.Contains(Folder["third"], (await Assert.ThrowsAsync<IOException>(() => blocked.Ready)).Message);
    }

    [Fact]
    public async Task UpdatesAreServedFromTheirFolderAndFromNowhereElse()
    {
        Directory.CreateDirectory(Folder["updates/1.0"]);
        // The space and the Chinese characters travel percent-encoded, so the file is found only
        // if the server decodes the path.
        File.WriteAllText(Folder["updates/1.0/版本 list.txt"], "release");
        Assert.Equal("release", await Http.GetStringAsync($"{Server.Address}/updates/1.0/版本 list.txt"));

        // By default Uri resolves "../" and "%2e%2e" before sending, and the server would never
        // see these paths as written.
        var asWritten = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        // The first two name folders, the others the database, which does exist one level above
        // the updates. A 404 therefore means that the path was refused, not that there was nothing
        // to find.
        string[] paths =
            ["", "1.0", "../server.db", "%2e%2e/server.db", "..%2fserver.db", "..%5cserver.db", Folder["server.db"]];
        foreach (var path in paths)
        {
            var response = await Http.GetAsync(new Uri($"{Server.Address}/updates/{path}", asWritten));
            Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        }
    }

    private static void Damage(string file, string how)
    {
        if (how == "version")
        {
            using var connection = new SqliteConnection($"Data Source={file};Pooling=false");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA user_version = 99";
            command.ExecuteNonQuery();
            return;
        }

        var bytes = File.ReadAllBytes(file);
        // "header" overwrites the first 8192 bytes; "page" leaves the first 4096 alone and
        // overwrites the 8192 after them. The file must be at least 8192 or 12288 bytes long, or
        // AsSpan throws.
        bytes.AsSpan(how == "header" ? 0 : 4096, 8192).Fill(0x5a);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>What the data folder holds, but for the index of the write-ahead log that a reader may leave.</summary>
    private Dictionary<string, byte[]> Files() => Directory.GetFiles(Folder.Path)
        .Where(path => !path.EndsWith("-shm", StringComparison.Ordinal))
        .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
}
