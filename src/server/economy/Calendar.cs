namespace Kestro.Server;

/// <summary>The server's time. Its days turn at midnight in UTC+8, wherever the machine stands.</summary>
internal sealed class Calendar(TimeProvider clock)
{
    /// <summary>The start of the year 9000, well inside what a date can hold.</summary>
    public const long LatestTime = 221_845_392_000_000;

    private static readonly TimeSpan Zone = TimeSpan.FromHours(8);

    /// <summary>Unix milliseconds.</summary>
    public long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    public long Today => DayOf(Now);

    public static long DayOf(long time) => (time + (long)Zone.TotalMilliseconds) / TimeSpan.MillisecondsPerDay;

    public static string DateOf(long time) =>
        DateTimeOffset.FromUnixTimeMilliseconds(time).ToOffset(Zone).ToString("yyyy-MM-dd");
}
