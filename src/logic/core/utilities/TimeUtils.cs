namespace Kestro;

/// <summary>Dates and time texts from Unix times in milliseconds.</summary>
public static class TimeUtils
{
    /// <summary>The moment in the device's time zone, to the second.</summary>
    public static DateTime SJC2DateTime(long time) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(time / 1000), Device.Clock.LocalTimeZone).DateTime;

    /// <summary>Whether a new day has begun since then. The game's days are those of UTC+8, wherever it runs.</summary>
    public static bool IsBeforeToday(long time) =>
        GMTimeUtils.GetDateTimeM(time).Date < GMTimeUtils.CurrentNetTime.Date;

    /// <summary>How long ago the moment was.</summary>
    public static string TimeSpans(long time) => Since(time) switch
    {
        { TotalMinutes: < 1 } span => $"{span.Seconds}秒",
        { TotalHours: < 1 } span => $"{span.Minutes}分钟",
        { TotalDays: < 1 } span => $"{span.Hours}小时",
        { TotalDays: < 7 } span => $"{span.Days}天",
        _ => "7天前",
    };

    /// <summary>How long it is until a ranking's next update.</summary>
    public static string TimeSpansRank(long time) => Since(time).Negate() switch
    {
        { TotalMinutes: < 1 } span => $"（下次更新 {Math.Max(span.Seconds, 1)}秒后）",
        { TotalHours: < 1 } span => $"（下次更新 {span.Minutes}分钟后）",
        var span => $"（下次更新 {span.Hours}小时后）",
    };

    private static TimeSpan Since(long time) => GMTimeUtils.CurrentNetTime - GMTimeUtils.GetDateTimeM(time);
}
