using System.Net;
using Kestro.Server;

namespace Kestro.Tests.Server;

public sealed class HostingTests : ServerUnderTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void ADamagedDatabaseIsKeptAsideAndANewOneServes(int firstDamagedByte)
    {
        NewPlayer().Credit("sign1", 100);
        byte[] damaged = [];
        Restart(whileDown: () =>
        {
            damaged = File.ReadAllBytes(Folder["server.db"]);
            damaged.AsSpan(firstDamagedByte, 8192).Fill(0x5a);
            File.WriteAllBytes(Folder["server.db"], damaged);
        });

        Assert.Equal(7, NewPlayer().Credit("sign1", 7).Number("getTotalAmount"));
        Assert.Equal(damaged, File.ReadAllBytes(Folder["server.db.damaged-1"]));
        Assert.Contains("server.db.damaged-1", Assert.Single(Logged));
    }

    [Fact]
    public async Task AServerThatCannotStartSaysWhyAndKeepsNobodyWaiting()
    {
        File.WriteAllText(Folder["file"], "");
        var unwritable = new ServerOptions(Folder["file/data"]);
        var portTaken = new ServerOptions(Folder["second"]) { Port = Server.Port };
        Assert.Contains("cannot be written", Assert.Throws<IOException>(() => LocalServer.Start(unwritable)).Message);
        Assert.Contains($"port {Server.Port}", Assert.Throws<IOException>(() => LocalServer.Start(portTaken)).Message);

        Directory.CreateDirectory(Folder["third/server.db"]);
        using var blocked = LocalServer.Start(new ServerOptions(Folder["third"]));
        await Assert.ThrowsAsync<HttpRequestException>(() => Http.GetAsync(blocked.Address));
        Assert.Contains(Folder["third"], (await Assert.ThrowsAsync<IOException>(() => blocked.Ready)).Message);
    }

    [Fact]
    public async Task UpdatesAreServedFromTheirFolderAndFromNowhereElse()
    {
        Directory.CreateDirectory(Folder["updates/1.0"]);
        File.WriteAllText(Folder["updates/1.0/版本 list.txt"], "release");
        Assert.Equal("release", await Http.GetStringAsync($"{Server.Address}/updates/1.0/版本 list.txt"));

        var asWritten = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        string[] paths =
            ["", "1.0", "../server.db", "%2e%2e/server.db", "..%2fserver.db", "..%5cserver.db", Folder["server.db"]];
        foreach (var path in paths)
        {
            var response = await Http.GetAsync(new Uri($"{Server.Address}/updates/{path}", asWritten));
            Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        }
    }
}
