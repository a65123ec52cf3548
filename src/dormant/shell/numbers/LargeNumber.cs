namespace Kestro;

/// <summary>
/// The arithmetic of both large-number types. What sets them apart is their normal form. A number that makes no
/// sense is logged and counts as zero; nothing throws.
/// </summary>
public static partial class LargeNumber
{
    // An addend this many decades below the other is beyond the mantissa's precision.
    private const int NegligibleDecades = 6;

    public static T Add<T>(T a, T b) where T : struct, ILargeNumber<T>
    {
        if (a.Key == 0 || b.Key == 0)
            return a.Key == 0 ? b : a;
        var decades = (long)b.JingDu - a.JingDu;
        if (Math.Abs(decades) >= NegligibleDecades)
            return decades > 0 ? b : a;
        return Normalized<T>(a.Key + b.Key * MathF.Pow(10, decades), a.JingDu);
    }

    // Subtracting from 0 never leaves a negative zero, which would be written "-0".
    public static T Negate<T>(T a) where T : struct, ILargeNumber<T> => a with { Key = 0 - a.Key };

    public static T Multiply<T>(T a, float key, int jingDu = 0) where T : struct, ILargeNumber<T> =>
        a.Key == 0 || key == 0 || float.IsInfinity(a.Key) || float.IsInfinity(key)
            ? default
            : Normalized<T>(a.Key * key, a.JingDu + jingDu);

    /// <param name="report">Told of a division by zero, which gives zero.</param>
    public static T Divide<T>(T a, T b, Action<string> report) where T : struct, ILargeNumber<T>
    {
        if (a.Key == 0)
            return default;
        if (b.Key != 0)
            return Normalized<T>(a.Key / b.Key, a.JingDu - b.JingDu);
        report($"{a} / {b} 分母为零");
        return default;
    }

    /// <summary>Meaningful for numbers in normal form.</summary>
    public static bool IsGreater<T>(T a, T b) where T : struct, ILargeNumber<T> =>
        a.JingDu != b.JingDu && a.Key * b.Key > 0 ? a.Key > 0 == a.JingDu > b.JingDu : a.Key > b.Key;

    /// <summary>A negative count gives the number itself.</summary>
    public static T Pow<T>(T num, int count) where T : struct, ILargeNumber<T>
    {
        if (count < 0)
            return num;
        var result = new T { Key = 1 };
        for (; count > 0; count /= 2, num *= num)
        {
            if (int.IsOddInteger(count))
                result *= num;
        }

        return result;
    }

    public static T Pow<T>(T num, float p) where T : struct, ILargeNumber<T>
    {
        var exponent = num.JingDu * p;
        var whole = MathF.Floor(exponent);
        return Normalized<T>(MathF.Pow(num.Key, p) * MathF.Pow(10, exponent - whole), (int)whole);
    }

    public static float Log10<T>(T num) where T : struct, ILargeNumber<T> => MathF.Log10(num.Key) + num.JingDu;

    public static int Hash<T>(T num) where T : struct, ILargeNumber<T> => num.Key.GetHashCode() ^ num.JingDu << 2;

    /// <summary>Whether the value is finite. One that is not is logged.</summary>
    public static bool CheckFinite(double value)
    {
        if (!double.IsFinite(value))
            ReportInvalid(value.ToText());
        return double.IsFinite(value);
    }

    private static T Normalized<T>(float key, int jingDu) where T : struct, ILargeNumber<T>
    {
        var num = new T { Key = key, JingDu = jingDu };
        num.Normalize();
        return num;
    }

    private static void ReportInvalid(string text) => GMDebug.LogWarning("Invalid number:" + text);
}
