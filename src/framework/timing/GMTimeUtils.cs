using System.Globalization;

namespace Kestro;

/// <summary>
/// The game's clock. It reads the device's clock once and then follows real time, so that setting the device's clock
/// does not move it. Every date-time that it gives is China Standard Time.
/// </summary>
public static class GMTimeUtils
{
    private const string DayKey = "DayTime";
    private const string SecondsFormat = "yyyy-MM-dd HH:mm:ss";
    private const string MillisFormat = "yyyy-MM-dd HH:mm:ss fff";

    private static readonly DateTime mBeiJingTime = new(1970, 1, 1, 8, 0, 0);

    // The Unix time, in ticks, at which real time was zero: by the device's clock, and by the server's.
    private static long mStartTime;
    private static long mNetTime;

    static GMTimeUtils() => CheckNowTime();

    /// <summary>Whether the clock follows the time given to <see cref="SetNetTime"/>.</summary>
    public static bool IsNetTime { get; set; }

    public static DateTime CurrentNetTime => mBeiJingTime.AddTicks(UnixTicks);

    private static string StoredDay => GMDictionaryData.Instance.GetValue(DayKey, "");
    private static long RealTicks => (long)(Time.RealNow * TimeSpan.TicksPerSecond);
    private static long UnixTicks => (IsNetTime ? mNetTime : mStartTime) + RealTicks;

    /// <summary>Reads the device's clock again.</summary>
    public static void CheckNowTime()
    {
        IsNetTime = false;
        mStartTime = (Device.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).Ticks - RealTicks;
    }

    /// <summary>Follows the server's clock from now on.</summary>
    /// <param name="netTime">The server's Unix time at this moment, in seconds.</param>
    public static void SetNetTime(long netTime)
    {
        mNetTime = netTime * TimeSpan.TicksPerSecond - RealTicks;
        IsNetTime = true;
    }

    public static long CurrentTimeMillis() => UnixTicks / TimeSpan.TicksPerMillisecond;

    public static DateTime GetDateTime(long sceond) => mBeiJingTime.AddSeconds(sceond);

    public static DateTime GetDateTime(string sceond) => GetDateTime(long.Parse(sceond));

    /// <summary>A Unix time in milliseconds, cut to whole seconds.</summary>
    public static DateTime GetDateTimeM(long sceond) => GetDateTime(sceond / 1000);

    public static DateTime GetDateTimeM(string sceond) => GetDateTimeM(long.Parse(sceond));

    public static DateTime MillisToDateTime(long millis) => mBeiJingTime.AddMilliseconds(millis);

    /// <summary>Reads a date-time to the second. Unreadable text gives the epoch, which is never today.</summary>
    public static DateTime GetConvertIntDateTime(string? dateTimeStr) =>
        DateTime.TryParseExact(dateTimeStr, MillisFormat, null, DateTimeStyles.None, out var time)
        || DateTime.TryParse(dateTimeStr, out time)
            ? GetDateTime((time - mBeiJingTime).Ticks / TimeSpan.TicksPerSecond)
            : mBeiJingTime;

    public static bool IsSameDay(DateTime time1, DateTime time2) => time1.Date == time2.Date;

    public static bool IsToday(DateTime time) => IsSameDay(time, CurrentNetTime);

    /// <summary>Whether the day stored by <see cref="SetDayTime"/> is missing or is not today.</summary>
    public static bool IsNewDay(bool setDayTime)
    {
        var isNew = !IsToday(GetConvertIntDateTime(StoredDay));
        if (isNew && setDayTime)
            SetDayTime();
        return isNew;
    }

    public static void SetDayTime() => GMDictionaryData.Instance.SetValue(DayKey, CurrentTime());

    public static bool IsFirstDay() => StoredDay.IsNullOrEmpty();

    /// <summary>The time since a moment written with milliseconds, as "d.hh:mm:ss.fffffff".</summary>
    public static string GetDataTimeSpan(string dateTimeStr) => Since(dateTimeStr).ToString();

    /// <summary>The milliseconds since a moment written with milliseconds.</summary>
    public static double GetTimeSpan(string dateTimeStr) => Since(dateTimeStr).TotalMilliseconds;

    /// <summary>The milliseconds since a Unix time in milliseconds.</summary>
    public static double GetTimeSpan(double dateTimeStr) => CurrentTimeMillis() - dateTimeStr;

    public static string CurrentTime(bool showMillis = false) => Format(CurrentNetTime, showMillis);

    public static string CurrentTime(long millis, bool showMillis) => Format(GetDateTimeM(millis), showMillis);

    /// <summary>Unix seconds as "2023.7.5" for type 1; empty for any other type.</summary>
    public static string GetShowTime(long dateTime, int type) => type == 1 ? $"{GetDateTime(dateTime):yyyy.M.d}" : "";

    public static string GetShowTime(string dateTimeStr, int type) => GetShowTime(long.Parse(dateTimeStr), type);

    public static string GetFormatTime(long time, bool isMillisecond) =>
        Format(isMillisecond ? GetDateTimeM(time) : GetDateTime(time), showMillis: false);

    private static TimeSpan Since(string moment) => CurrentNetTime - DateTime.ParseExact(moment, MillisFormat, null);

    private static string Format(DateTime time, bool showMillis) =>
        time.ToString(showMillis ? MillisFormat : SecondsFormat);
}
