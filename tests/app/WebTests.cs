/*
 * Drives the web request and download components against a scripted server, and checks the gzip
 * helper by round trips. The component tests build a fresh AppRig, collect its success or failure
 * events, queue work and let time run with Frames.Pass. The server's answer is set before a
 * request is added, and the verdict is read from the collected events in their order of arrival.
 */
using System.Text;

namespace Kestro.Tests.App;

public class WebTests
{
    [Fact]
    public void RequestsAreServedByPriorityAndEachEndsOnce() => Fresh.Run(() =>
    {
        // The server echoes a posted form. A request without one gets null, which ends as the
        // failure tagged "missing".
        ScriptedWeb.Answer(async request => request.Content is { } form ? await form.ReadAsByteArrayAsync() : null);
        var app = new AppRig();
        var successes = app.Events.Collect<WebRequestSuccessEventArgs>();
        var failures = app.Events.Collect<WebRequestFailureEventArgs>();
        var web = app.Add<WebRequestComponent>();
        web.AddWebRequest("http://host/", Encoding.UTF8.GetBytes("m=a+b/ 红~"));
        web.AddWebRequest("http://host/missing", userData: "missing");
        web.AddWebRequest("file:///etc/hosts", userData: "not the web");
        web.AddWebRequest("http://host/", "urgent"u8.ToArray(), priority: 1);
        Frames.Pass(40);

        // Serial numbers follow the order of adding, so the urgent request is 4 yet succeeds
        // before 1. The payload is escaped as a whole: even its = arrives as %3d.
        Assert.Equal(
            [(4, "urgent"), (1, "m%3da%2bb%2f%20%e7%ba%a2~")],
            successes.Select(success => (success.SerialId, Encoding.UTF8.GetString(success.ResponseBytes))));
        Assert.Equal(["missing", "not the web"], failures.Select(failure => failure.UserData));
    });

    [Fact]
    public void AStalledRequestTimesOutAndTheNextGetsItsFullTime() => Fresh.Run(() =>
    {
        Frames.Patience = TimeSpan.Zero;
        ScriptedWeb.Answer(_ => ScriptedWeb.Silence);
        var app = new AppRig();
        var failures = app.Events.Collect<WebRequestFailureEventArgs>();
        var web = app.Add<WebRequestComponent>();
        web.AddWebRequest("http://host/1");
        web.AddWebRequest("http://host/2");

        Frames.Pass(29.5);
        Assert.Empty(failures);
        // 59.5 have now passed. If the second request's clock had started when it was queued, both
        // would have failed here.
        Frames.Pass(30);
        Assert.Equal("Timeout", Assert.Single(failures).ErrorMessage);
        Frames.Pass(1);
        Assert.Equal([1, 2], failures.Select(failure => failure.SerialId));
    });

    [Fact]
    public void AStalledDownloadLeavesTheOldFile() => Fresh.Run(() =>
    {
        Frames.Patience = TimeSpan.Zero;
        ScriptedWeb.Answer(_ => ScriptedWeb.Silence);
        var app = new AppRig();
        var failures = app.Events.Collect<DownloadFailureEventArgs>();
        var path = Path.Combine(Device.DataFolder, "file");
        File.WriteAllText(path, "old");
        app.Add<DownloadComponent>().AddDownload(path, "http://host/");
        Frames.Pass(31);

        Assert.Equal("Timeout", Assert.Single(failures).ErrorMessage);
        Assert.Equal("old", File.ReadAllText(path));
    });

    [Theory]
    [InlineData("")]
    [InlineData("红包 and more than a few bytes of other text")]
    public void GzipHasAFixedTimeAndRefusesEveryCutOffStream(string text)
    {
        var packed = Gzip.Compress(Encoding.UTF8.GetBytes(text));
        // Bytes 4 to 7 of a gzip header hold a time; fixing it keeps the clock out of the output.
        Assert.Equal([0x19, 0x86, 0x02, 0x20], packed[4..8]);
        Assert.Equal(text, Encoding.UTF8.GetString(Gzip.Decompress(packed)));
        // The shortest prefix is empty and must be refused too, although an empty text packs to a
        // valid stream.
        for (var length = 0; length < packed.Length; length++)
            Assert.Throws<InvalidDataException>(() => Gzip.Decompress(packed[..length]));
    }
}
