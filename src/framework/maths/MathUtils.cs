using System.Globalization;

namespace Kestro;

/// <summary>Large numbers as short texts with a unit letter, such as "1,234K" or "1.50M", and small sums.</summary>
public static class MathUtils
{
    // Each unit is a thousand of the one before. After the last letter come pairs: aa, ab and so on.
    private const string m_showUnit = "KMBTPEZYS";
    private const string m_showUnit1 = "abcdefghijklmnopqrstuvwxyz";

    /// <summary>A whole number from <paramref name="iMin"/> to just below <paramref name="iMax"/>.</summary>
    public static int GetRandNumber(int iMin, int iMax) => Rng.Range(iMin, iMax);

    public static string GetFormattedData(double value, int digit, char mark) =>
        GetFormattedData(ScientificNotation(value), digit, mark);

    /// <summary>The first <paramref name="digit"/> groups of three digits, and a unit in place of the rest.</summary>
    public static string GetFormattedData(string value, int digit, char mark)
    {
        if (value is ['-', .. var magnitude])
            return "-" + GetFormattedData(magnitude, digit, mark);
        if (value.Length < 4)
            return value;
        if (value.Contains("e+", StringComparison.OrdinalIgnoreCase))
            value = ScientificNotation(double.Parse(value, CultureInfo.InvariantCulture));
        var groups = value.Reverse().Chunk(3).Select(group => string.Concat(group.Reverse())).Reverse().ToList();
        var shown = Math.Clamp(digit, 1, groups.Count);
        return string.Join(mark, groups.Take(shown)) + Unit(groups.Count - shown);
    }

    /// <summary>The number's whole part in plain digits, however large.</summary>
    public static string ScientificNotation(double value) => ScientificNotationByString(value.ToText());

    /// <summary>The number that a text such as "1.5M" stands for; NaN when it stands for none.</summary>
    public static double ScientificNotation(string value)
    {
        var (number, factor) = SplitUnit(value);
        return double.TryParse(number, CultureInfo.InvariantCulture, out var parsed) ? parsed * factor : double.NaN;
    }

    /// <summary>The whole part of a text such as "1.25E+15", in plain digits.</summary>
    public static string ScientificNotationByString(string value)
    {
        if (value is ['-', .. var magnitude])
            return ScientificNotationByString(magnitude) is var digits and not "0" ? "-" + digits : "0";
        var parts = value.Split('E', 'e');
        var whole = parts[0].Split('.')[0];
        if (parts is not [var mantissa, var exponent])
            return whole;
        var length = whole.Length + int.Parse(exponent, CultureInfo.InvariantCulture);
        return length > 0 ? mantissa.Replace(".", "").PadRight(length, '0')[..length] : "0";
    }

    /// <exception cref="FormatException">The text is not a number, with or without a unit letter.</exception>
    public static double UnitToDouble(string valueStr)
    {
        var (number, factor) = SplitUnit(valueStr);
        return double.Parse(number, CultureInfo.InvariantCulture) * factor;
    }

    public static string StringToUnit(string value, int digit) =>
        DoubleToUnit(float.Parse(value, CultureInfo.InvariantCulture), digit);

    /// <summary>The value in its largest unit, with 1 to 3 decimals unless it comes out whole.</summary>
    public static string DoubleToUnit(float value, int digit)
    {
        var text = value.ToText();
        if (!float.IsFinite(value))
            return text;
        var thousands = Math.Min((ScientificNotationByString(text).TrimStart('-').Length - 1) / 3, m_showUnit.Length);
        var scaled = value / Factor(thousands);
        if (float.IsInteger(scaled))
            return scaled.ToText() + Unit(thousands);
        return digit is >= 1 and <= 3
            ? scaled.ToString("F" + digit, CultureInfo.InvariantCulture) + Unit(thousands)
            : text;
    }

    public static int GetMaxValue(IEnumerable<int> values) => values.Max();

    public static int GetMinValue(IEnumerable<int> values, int defaultMinValue) =>
        values.DefaultIfEmpty(defaultMinValue).Min();

    public static double CentToDollar(long cent) => cent * 0.01;

    public static string CentToDollarString(long cent) =>
        Math.Round(CentToDollar(cent), 2, MidpointRounding.AwayFromZero).ToText();

    private static string Unit(int thousands)
    {
        if (thousands <= m_showUnit.Length)
            return thousands == 0 ? "" : m_showUnit[thousands - 1].ToString();
        var (first, second) = Math.DivRem(thousands - m_showUnit.Length - 1, m_showUnit1.Length);
        return $"{m_showUnit1[first]}{m_showUnit1[second]}";
    }

    private static float Factor(int thousands) => (float)Math.Pow(1000, thousands);

    private static (string Number, float Factor) SplitUnit(string text) =>
        text is [.. var number, var last] && m_showUnit.IndexOf(last) is >= 0 and var index
            ? (number, Factor(index + 1))
            : (text, 1);
}
