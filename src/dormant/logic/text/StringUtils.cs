namespace Kestro.Hotfix;

/// <summary>The framework's text helpers, and those in which the logic module differs from it.</summary>
public abstract class StringUtils : Kestro.StringUtils
{
    /// <summary>"1天 03:46:40"; under a day, only the time.</summary>
    public static new string GetDayAndHourAndMinAndSec(int second) => second < SecondsPerDay
        ? GetHourAndMinAndSec(second)
        : Kestro.StringUtils.GetDayAndHourAndMinAndSec(second);

    /// <summary>"01小时00分05秒", from the largest unit that is not zero; empty for no time at all.</summary>
    public static string GetDayAndHourAndMinAndSec1(int second) => TimeSpan.FromSeconds(second) switch
    {
        { Days: > 0 } span => $"{span:d'天'hh'小时'mm'分'ss'秒'}",
        { Hours: > 0 } span => $"{span:hh'小时'mm'分'ss'秒'}",
        { Minutes: > 0 } span => $"{span:mm'分'ss'秒'}",
        { Seconds: > 0 } span => $"{span:ss'秒'}",
        _ => "",
    };

    /// <inheritdoc cref="Kestro.StringUtils.GetSurplusTime(long, bool)"/>
    public static new string GetSurplusTime(long endMillis, bool showDay) =>
        TimeUntil(endMillis, showDay ? GetDayAndHourAndMinAndSec : GetHourAndMinAndSec);

    // Declared again, or a call with an int would choose the overload above.
    public static new string GetSurplusTime(int type, bool showDay) => Kestro.StringUtils.GetSurplusTime(type, showDay);

    /// <summary>Turns written line breaks and ideographic spaces into the characters themselves, or back.</summary>
    public static string SpecialCharacters(string str, bool isShow) =>
        isShow ? SpecialCharacters(str) : str.Replace("\n", @"\n").Replace("\u3000", @"\u3000");

    /// <summary>Turns every letter n into a line break, which suits Chinese texts only.</summary>
    public static string ConvertPlaceholderN(string msg) => msg.Replace('n', '\n');

    /// <summary>Reads "1,2;3" as rows of values. An empty text, or an empty row, is null.</summary>
    public static T[]?[]? GetInterleavedArray<T>(string? str, char oneSeparator, char twoSeparator) =>
        GetArray<string>(str, oneSeparator)?.Select(row => GetArray<T>(row, twoSeparator)).ToArray();

    public static bool TryGetKeyVal<T1, T2>(string str, out KeyValuePair<T1, T2> pair, char separator) =>
        TryReadPair(str, separator, GMDebug.Error, out pair);

    /// <summary>Reads a list of pairs, leaving out what is not a pair.</summary>
    public static KeyValuePair<T1, T2>[] GetKeyValArray<T1, T2>(string str, char oneSeparator, char twoSeparator) =>
        ReadPairs<T1, T2>(str.Split(oneSeparator), twoSeparator, GMDebug.Error);
}
