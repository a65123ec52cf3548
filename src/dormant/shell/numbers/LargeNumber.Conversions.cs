using System.Globalization;

namespace Kestro;

// From and to texts and machine numbers.
public static partial class LargeNumber
{
    private const int KeptDigits = 5;
    private const int SmallestSingleExponent = -37;

    /// <summary>Not normalised. From 100,000 up to 1e15, digits after the fifth are cut.</summary>
    public static T FromDouble<T>(double value) where T : struct, ILargeNumber<T>
    {
        if (value == 0 || !CheckFinite(value))
            return default;
        var (key, jingDu) = Split(Math.Abs(value));
        return new T { Key = value < 0 ? -key : key, JingDu = jingDu };
    }

    /// <summary>Reads "1.5E+20" and "1.5e20" as they stand, and any other number through the conversion.</summary>
    public static T Read<T>(string text, Func<double, T> convert) where T : struct, ILargeNumber<T>
    {
        if (text.Contains('+') || text.Contains('e'))
        {
            if (SplitAtExponent(text) is var (key, jingDu))
                return new T { Key = key, JingDu = jingDu };
        }
        else if (double.TryParse(text, CultureInfo.InvariantCulture, out var value))
        {
            return convert(ToFiniteDouble(convert(value)));
        }

        ReportInvalid(text);
        return default;
    }

    /// <summary>Notes a table's number that is written without an exponent.</summary>
    public static void ExpectExponent(string text)
    {
        if (!text.Contains("E+") && !text.Contains('e'))
            GMDebug.LogError("表中数据必须使用科学记数格式");
    }

    /// <summary>The form in which a number is stored: "1.5e12", or "1.5" when the exponent is 0.</summary>
    public static string Write<T>(T num) where T : struct, ILargeNumber<T> =>
        num.JingDu == 0 ? num.Key.ToText() : $"{num.Key.ToText()}e{num.JingDu}";

    /// <summary>The mantissa times a power of ten, for display: whole, or with at most two decimals.</summary>
    public static string Digits(float key, int exponent, bool isWhole = false)
    {
        var text = Scale(key, exponent).ToString(isWhole ? "0" : "0.##", CultureInfo.InvariantCulture);
        return text == "-0" ? "0" : text;
    }

    /// <summary>Infinite beyond the range of a double.</summary>
    public static double ToDouble<T>(T num) where T : struct, ILargeNumber<T> => Scale(num.Key, num.JingDu);

    public static double ToFiniteDouble<T>(T num) where T : struct, ILargeNumber<T> =>
        Math.Clamp(ToDouble(num), double.MinValue, double.MaxValue);

    public static bool FitsInt<T>(T num) where T : struct, ILargeNumber<T> => Fits(num, 9, "int");

    public static bool FitsFloat<T>(T num) where T : struct, ILargeNumber<T> => Fits(num, 38, "float");

    public static bool FitsDouble<T>(T num) where T : struct, ILargeNumber<T> => Fits(num, 308, "double");

    /// <summary>Judges by the exponent alone, and logs a number that does not fit.</summary>
    private static bool Fits<T>(T num, int exponentLimit, string typeName) where T : struct, ILargeNumber<T>
    {
        if (num.JingDu >= exponentLimit)
            GMDebug.Error($"{num}精度超过{typeName}上限!");
        return num.JingDu < exponentLimit;
    }

    private static double Scale(float key, int exponent) => key == 0 ? 0 : Math.Pow(10, exponent) * key;

    private static (float Key, int JingDu) Split(double magnitude)
    {
        var text = magnitude.ToText();
        if (text.Contains('+'))
            return SplitAtExponent(text)!.Value;

        // The digits are counted, because the logarithm of 999,999,999,999,999 rounds up to 15.
        if (magnitude >= 100_000)
            return (int.Parse(text[..KeptDigits]) / 10_000f, text.Split('.')[0].Length - 1);
        var exponent = (int)Math.Log10(magnitude);
        return exponent >= SmallestSingleExponent
            ? ((float)magnitude / MathF.Pow(10, exponent), exponent)
            : ((float)(magnitude / Math.Pow(10, exponent)), exponent);
    }

    private static (float Key, int JingDu)? SplitAtExponent(string text)
    {
        var plus = text.LastIndexOf('+');
        var letter = plus >= 0 ? plus - 1 : text.LastIndexOf('e');
        return letter > 0
            && float.TryParse(text[..letter], CultureInfo.InvariantCulture, out var key)
            && float.IsFinite(key)
            && int.TryParse(text[(Math.Max(plus, letter) + 1)..], CultureInfo.InvariantCulture, out var jingDu)
                ? (key, jingDu)
                : null;
    }
}
