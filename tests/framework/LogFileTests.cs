/*
 * Checks which log entries MobileLogHandler writes to its file under either switch, and that it
 * stops once disposed, while Log.Written goes on reporting.
 */
namespace Kestro.Tests.Framework;

public class LogFileTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheFileGetsWhatItsSwitchesAllowUntilItIsClosed(bool messages, bool exceptions) => Fresh.Run(() =>
    {
        var heard = new List<LogLevel>();
        Log.Written += (level, _, _) => heard.Add(level);
        using (new MobileLogHandler(messages, exceptions))
        {
            Log.Warning("{低电量}");
            Log.Exception(new InvalidOperationException("boom"));
        }

        Log.Info("afterwards");

        var text = File.ReadAllText(Assert.Single(Directory.GetFiles(Device.DataFolder, "*_Log_*.txt")));
        // A message is followed by its stack trace, whose first entry must be the logging test,
        // not the log code.
        Assert.Equal(messages, text.StartsWith($"Warning:{{低电量}}\n   at {typeof(LogFileTests).FullName}"));
        Assert.Equal(exceptions, text.Contains("InvalidOperationException: boom"));
        Assert.DoesNotContain("afterwards", text);
        // Remove tells whether the exception was heard and also takes it out, leaving the same two
        // levels to compare in both cases.
        Assert.Equal(exceptions, heard.Remove(LogLevel.Exception));
        Assert.Equal([LogLevel.Warning, LogLevel.Info], heard);
        // The exception counts as a fault whichever switch is set.
        Assert.Single(Faults.Take());
    });
}
