using System.Text.RegularExpressions;
using Kestro;

// Numbers the Chinese way.
public static partial class Util
{
    /// <summary>The digits, each at the position of its value; the last is the other way to say two.</summary>
    public const string CH_NUM_MAP = "零一二三四五六七八九两";

    private const string Numerals = CH_NUM_MAP + "十百千万亿";

    public static readonly string[] BIG_NUM_ARRAY = ["零", "一", "二", "三", "四", "五", "六", "七", "八", "九"];

    /// <summary>12345 as "1.2万". Surplus decimals are cut, not rounded.</summary>
    public static string FomatStringNum(long number, int decimals)
    {
        if (number < 10_000)
            return $"{number}";
        var (size, unit) = number switch
        {
            < 100_000_000 => (1e4f, "万"),
            < 1_000_000_000_000 => (1e8f, "亿"),
            _ => (1e12f, "万亿"),
        };
        var text = (number / size).ToText();
        if (text.Split('.') is [var whole, var fraction])
            text = decimals > 0 ? $"{whole}.{fraction[..Math.Min(decimals, fraction.Length)]}" : whole;
        return text + unit;
    }

    public static string FomatStringNum(ulong number, int decimals) => FomatStringNum((long)number, decimals);

    /// <summary>1234567 as "1,234,567".</summary>
    public static string GetNumberString(long number) => $"{number:N0}";

    public static string GetNumberString(ulong number) => GetNumberString((long)number);

    /// <summary>The numeral of one digit; empty for any other number.</summary>
    public static string ToBigNum(int n) => BIG_NUM_ARRAY.ElementAtOrDefault(n) ?? "";

    /// <summary>"第三十关" as "第30关". Words such as 一会 and 一定 stay.</summary>
    public static string ReplaceBigNums(string? text) =>
        NumeralRun().Replace(text ?? "", run => $"{ConvertToInt(run.Value)}");

    /// <summary>The value of "305" or "三百零五"; 0 for anything else, and for what no int can hold.</summary>
    public static int ConvertToInt(string? text)
    {
        if (text.IsNullOrEmpty())
            return 0;
        var value = text.All(char.IsAsciiDigit) ? double.Parse(text) : ReadNumeral(text);
        if (value <= int.MaxValue)
            return (int)value;
        GMDebug.LogWarning("Invalid number:" + text);
        return 0;
    }

    private static double ReadNumeral(string text)
    {
        // What a 亿 has closed is kept apart, so that a later 万 does not multiply it.
        var (closed, total, digit) = (0.0, 0.0, 0);
        foreach (var character in text)
        {
            var isDigit = CH_NUM_MAP.Contains(character);
            if (!Numerals.Contains(character) || isDigit && digit != 0)
                return 0;
            (closed, total, digit) = character switch
            {
                '十' => (closed, total + Math.Max(digit, 1) * 10, 0),
                '百' => (closed, total + digit * 100, 0),
                '千' => (closed, total + digit * 1000, 0),
                '万' => (closed, (total + digit) * 1e4, 0),
                '亿' => ((closed + total + digit) * 1e8, 0, 0),
                '两' => (closed, total, 2),
                _ => (closed, total, CH_NUM_MAP.IndexOf(character)),
            };
        }

        return closed + total + digit;
    }

    [GeneratedRegex($"(?<![{Numerals}])[{Numerals}]+(?![会下定阵{Numerals}])")]
    private static partial Regex NumeralRun();
}
