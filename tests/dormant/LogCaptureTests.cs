/*
 * Runs two log writers against a real data folder and reads back what they left there. The first
 * test drives SaveLog through the static Log calls and makes its first write fail. The second
 * drives LogService through start, close and restart of its trace, with a loopback server for the
 * uploads. Both set Device.Clock before logging, because the expected file names spell out that
 * clock's time.
 */
using System.Text.RegularExpressions;
using Kestro.Hotfix;

namespace Kestro.Tests.Dormant;

public class LogCaptureTests
{
    [Fact]
    public void BatchesOfOneSecondShareAFileAndAFailedOneIsKept() => Fresh.Run(() =>
    {
        Device.Clock = new OwnedClock();
        var folder = Path.Combine(Device.DataFolder, "Log");
        var capture = FrameworkRig.Add<SaveLog>();
        (capture._sum, capture._Warning) = (2, false);
        // A plain file in the place of the Log folder makes writing fail until it is deleted
        // below; the entry "one" must still turn up in the final text.
        File.WriteAllText(folder, "A file is in the folder's way.");

        Log.Error("one");
        File.Delete(folder);
        // With _Warning false this entry is left out of the text and does not cause the folder to
        // be made either.
        Log.Warning("unwanted");
        Assert.False(Directory.Exists(folder));
        Log.Info("two");
        Log.Info("three");
        Stage.Shutdown();

        var text = File.ReadAllText(Path.Combine(folder, "2027-2-06#09-00-00.txt"));
        Assert.Equal(
            ["Log Log begin.", "Error one", "Log two", "Log three"],
            Regex.Matches(text, @"(\w+) >> .* \n (.*) \n").Select(entry => $"{entry.Groups[1]} {entry.Groups[2]}"));
    });

    [Fact]
    public void TheReporterFilesEveryFaultOfTheLogicModuleAndUploadsEachTraceOnce() => Fresh.Run(() =>
    {
        using var server = new Loopback((_, _) => Task.CompletedTask);
        Device.Clock = new OwnedClock();
        var reporter = LogService.Instance;
        reporter.Log("before the start", "a");
        reporter.SetLogOptions(logEnable: true, editorCreate: false, localLog: true);
        reporter.StartTrace();
        reporter.Log("without a host", "b");
        AppSettings.Set("errorLog.host", server.Address);

        // From here "after the close" must leave no line; only after the second StartTrace are
        // lines filed again.
        reporter.CloseTrace();
        reporter.Log("after the close", "b");
        reporter.StartTrace();
        Log.Guard(() => throw new InvalidOperationException("Not the logic module's."));
        // The same call fails twice with the same stack trace, so it is filed twice but uploaded
        // once.
        for (var i = 0; i < 2; i++)
            Log.Guard(() => new SessionNetworkManager().Send(1));
        // One fault from the test's own exception plus two from the loop make three, though the
        // first is missing from the file below.
        Assert.Equal(3, Faults.Take().Count);
        Frames.Step();

        Assert.Equal(
            ["without a host", "No session has been added.", "No session has been added."],
            File.ReadAllLines(Path.Combine(Device.DataFolder, "OutLog", "20270206090000_hotfix_log.txt")));
        var upload = Assert.Single(server.Requests);
        Assert.Equal(("/ks/errorLog.action", "libKSError"), (upload.Path, upload.Marker));
        Assert.Matches(
            @"(?s)^\[Time]: .* \r\n\[Type]: \w+ \r\n\[Exception message]: No session has been added\. \r\n"
            + @"\[Stack trace]: .*SessionNetworkManager.* \r\n\[Device name]: .*&",
            upload.Base64Text);
    });
}
