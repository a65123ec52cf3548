using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestro;

/// <summary>Texts for durations and sizes, checks of names and versions, and splitters.</summary>
/// <remarks>Not a static class, so that the logic module's helpers can inherit these.</remarks>
public abstract partial class StringUtils
{
    protected const int SecondsPerDay = 86400;

    /// <summary>"25:02:05": the hours do not stop at 24.</summary>
    public static string GetHourAndMinAndSec(int second) => $"{Math.Max(second, 0) / 3600:D2}:{GetMinAndSec(second)}";

    /// <summary>"02:05": whole hours are dropped.</summary>
    public static string GetMinAndSec(int second) =>
        second > 0 ? $"{second % 3600 / 60:D2}:{second % 60:D2}" : "00:00";

    public static string GetDayAndHourAndMinAndSec(int second) =>
        $"{Math.Max(second, 0) / SecondsPerDay}天 {GetHourAndMinAndSec(second % SecondsPerDay)}";

    /// <summary>The time left until a Unix time in milliseconds; empty once it has passed.</summary>
    public static string GetSurplusTime(long endMillis, bool showDay) =>
        TimeUntil(endMillis, showDay ? GetDayAndHourAndMinAndSec : GetHourAndMinAndSec);

    /// <summary>The time left of this week (type 2), this month (type 3) or today (any other type).</summary>
    public static string GetSurplusTime(int type, bool showDay)
    {
        var now = GMTimeUtils.GetDateTimeM(GMTimeUtils.CurrentTimeMillis());
        var rest = SecondsPerDay - (int)now.TimeOfDay.TotalSeconds;
        var days = type switch
        {
            3 => DateTime.DaysInMonth(now.Year, now.Month) - now.Day,
            2 => (7 - (int)now.DayOfWeek) % 7,
            _ => 0,
        };
        return days > 0 && showDay
            ? $"{days}天 {GetHourAndMinAndSec(rest)}"
            : GetHourAndMinAndSec(rest + SecondsPerDay * days);
    }

    public static string GetLengthString(long length) => length switch
    {
        < 1 << 10 => $"{length} B",
        < 1 << 20 => $"{length / (float)(1 << 10):F2} KB",
        < 1 << 30 => $"{length / (float)(1 << 20):F2} MB",
        _ => $"{length / (float)(1 << 30):F2} GB",
    };

    /// <summary>Reads the digits and minus signs of a text as one number.</summary>
    /// <exception cref="FormatException">They make no number.</exception>
    public static int GetNumbers(string eName) => int.Parse(string.Concat(
        eName.Select(c => char.IsDigit(c) ? $"{char.GetNumericValue(c)}" : c == '-' ? "-" : "")));

    /// <summary>Turns each written "\n" into a line break.</summary>
    public static string Wrap(string str) => str.Replace(@"\n", "\n");

    /// <summary>Turns written line breaks and ideographic spaces into the characters themselves.</summary>
    public static string SpecialCharacters(string str) => Wrap(str).Replace(@"\u3000", "\u3000");

    /// <summary>
    /// Whether the first version is at least the second. Dotted parts compare as numbers; a missing one is 0.
    /// </summary>
    public static bool CompareVersion(string softVersion1, string softVersion2)
    {
        var (first, second) = (softVersion1.Split('.'), softVersion2.Split('.'));
        for (var i = 0; i < Math.Max(first.Length, second.Length); i++)
        {
            var (a, b) = (first.ElementAtOrDefault(i) ?? "0", second.ElementAtOrDefault(i) ?? "0");
            var order = BigInteger.TryParse(a, out var x) && BigInteger.TryParse(b, out var y)
                ? x.CompareTo(y)
                : string.CompareOrdinal(a, b);
            if (order != 0)
                return order > 0;
        }

        return true;
    }

    /// <summary>Whether the text is one or more Chinese characters, ASCII letters and digits.</summary>
    public static bool IsLegalName(string? input) => input is not null && LegalName().IsMatch(input);

    /// <summary>The converted parts of a text; null when the text is empty.</summary>
    public static T[]? GetArray<T>(string? str, char separator) =>
        str.IsNullOrEmpty() ? null : Array.ConvertAll(str.Split(separator), ConvertPart<T>);

    /// <summary>Maps each converted part to its position, counted from 1.</summary>
    public static Dictionary<T, int> GetDictionary<T>(string? str, char separator) where T : notnull =>
        (GetArray<T>(str, separator) ?? []).Index().ToDictionary(part => part.Item, part => part.Index + 1);

    /// <summary>Reads "key|value".</summary>
    public static bool TryGetKeyVal<T1, T2>(string str, out KeyValuePair<T1, T2> pair) =>
        TryReadPair(str, '|', Log.Error, out pair);

    /// <summary>Reads "key|value&amp;key|value", leaving out what is not a pair.</summary>
    public static KeyValuePair<T1, T2>[] GetKeyValArray<T1, T2>(string str) =>
        ReadPairs<T1, T2>(str.Split('&'), '|', Log.Error);

    protected static string TimeUntil(long endMillis, Func<int, string> format)
    {
        var seconds = int.CreateSaturating((endMillis - GMTimeUtils.CurrentTimeMillis()) / 1000);
        return seconds > 0 ? format(seconds) : "";
    }

    protected static bool TryReadPair<T1, T2>(
        string str, char separator, Action<string> report, out KeyValuePair<T1, T2> pair)
    {
        if (str.Split(separator) is [var key, var value])
        {
            pair = new KeyValuePair<T1, T2>(ConvertPart<T1>(key), ConvertPart<T2>(value));
            return true;
        }

        report("StringUtils.GetArray.keyValue.count is error");
        pair = default;
        return false;
    }

    protected static KeyValuePair<T1, T2>[] ReadPairs<T1, T2>(string[] parts, char separator, Action<string> report)
    {
        var pairs = new List<KeyValuePair<T1, T2>>();
        foreach (var part in parts)
        {
            if (TryReadPair<T1, T2>(part, separator, report, out var pair))
                pairs.Add(pair);
        }

        return [.. pairs];
    }

    private static T ConvertPart<T>(string part) =>
        (T)Convert.ChangeType(part, typeof(T), CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^[一-龥a-zA-Z0-9]+\z")]
    private static partial Regex LegalName();
}
