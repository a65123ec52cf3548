using System.Globalization;

namespace Kestro.Hotfix;

/// <summary>
/// The logic module's large number. In normal form the size of its mantissa is at least 1 and below 10, or it is
/// zero. Setting a part and reading a text with an exponent do not normalise.
/// </summary>
public struct BigNum : ILargeNumber<BigNum>, IEquatable<BigNum>
{
    // Each is a thousand of the one before. Four digits are still written out.
    private const string Units = "KMBT";
    private const int FirstUnitExponent = 4;
    private const int FirstScientificExponent = 15;

    public static readonly BigNum zero;
    public static readonly BigNum one = 1;

    public BigNum(float key, int jingDu)
    {
        (Key, JingDu) = (key, jingDu);
        Normalize();
    }

    public BigNum(BigNum num) => this = num;

    public BigNum(string? num)
    {
        if (num.IsNullOrEmpty())
            GMDebug.LogWarning("num is null or empty");
        else
            this = LargeNumber.Read(num, ConvertNumToBigNum);
    }

    public float Key { get; set; }
    public int JingDu { get; set; }
    public float OutKey { readonly get => Key; set => Key = value; }
    public int OutJingDu { readonly get => JingDu; set => JingDu = value; }

    public static BigNum Zero() => zero;

    public static BigNum One() => one;

    public static BigNum operator +(BigNum a, BigNum b) => LargeNumber.Add(a, b);
    public static BigNum operator -(BigNum a, BigNum b) => a + -b;
    public static BigNum operator -(BigNum a) => LargeNumber.Negate(a);
    public static BigNum operator *(BigNum a, BigNum b) => LargeNumber.Multiply(a, b.Key, b.JingDu);
    public static BigNum operator *(BigNum a, float f) => LargeNumber.Multiply(a, f);
    public static BigNum operator /(BigNum a, BigNum b) => LargeNumber.Divide(a, b, GMDebug.LogWarning);
    public static bool operator ==(BigNum a, BigNum b) => a.Equals(b);
    public static bool operator !=(BigNum a, BigNum b) => !a.Equals(b);
    public static bool operator >(BigNum a, BigNum b) => LargeNumber.IsGreater(a, b);
    public static bool operator <(BigNum a, BigNum b) => !(a >= b);
    public static bool operator >=(BigNum a, BigNum b) => a == b || a > b;
    public static bool operator <=(BigNum a, BigNum b) => !(a > b);

    public static implicit operator BigNum(int value) => ConvertNumToBigNum(value);
    public static implicit operator BigNum(float value) => ConvertNumToBigNum(value);
    public static implicit operator BigNum(double value) => ConvertNumToBigNum(value);

    public static explicit operator int(BigNum num) =>
        LargeNumber.FitsInt(num) ? (int)Math.Round(ToDouble(num)) : int.MaxValue;

    public static explicit operator float(BigNum num) =>
        LargeNumber.FitsFloat(num) ? (float)ToDouble(num) : float.MaxValue;

    public static explicit operator double(BigNum num) =>
        LargeNumber.FitsDouble(num) ? ToDouble(num) : double.MaxValue;

    public static BigNum Pow(BigNum num, int count) => LargeNumber.Pow(num, count);

    public static BigNum Pow(BigNum num, float p) => LargeNumber.Pow(num, p);

    public static float Log(BigNum num, float p) => LargeNumber.Log10(num) / MathF.Log10(p);

    public static float Log(BigNum num, BigNum p) => LargeNumber.Log10(num) / LargeNumber.Log10(p);

    public static BigNum Max(BigNum a, BigNum b) => a > b ? a : b;

    public static BigNum ConvertNumToBigNum(double value) => LargeNumber.FromDouble<BigNum>(value).Clone();

    public static BigNum Parse(string? s) => new(s);

    /// <summary>The nearest finite double.</summary>
    public static double Parse(BigNum a) => LargeNumber.ToFiniteDouble(a);

    public static double ToDouble(BigNum num) => LargeNumber.ToDouble(num);

    public static double ToDouble(string num)
    {
        LargeNumber.ExpectExponent(num);
        return ToDouble(Parse(num));
    }

    public static string ConvertNum(BigNum num) => num.Show(isCurrency: false);

    /// <summary>123456 as "1.23e5".</summary>
    public static string ConvertDoubleNumToString(double num)
    {
        var exponent = num == 0 ? 0 : (int)Math.Log10(Math.Abs(num));
        return $"{num / Math.Pow(10, exponent):f2}e{exponent}";
    }

    public void Normalize()
    {
        if (Key == 0 || !LargeNumber.CheckFinite(Key))
            this = zero;

        // Just below a power of ten the logarithm rounds up, and a second pass is needed.
        while (Math.Abs(Key) is >= 10 or (> 0 and < 1))
        {
            var decades = (int)MathF.Floor(MathF.Log10(Math.Abs(Key)));
            (Key, JingDu) = (Key / MathF.Pow(10, decades), JingDu + decades);
        }
    }

    /// <summary>A normalised copy.</summary>
    public readonly BigNum Clone() => new(Key, JingDu);

    /// <summary>A copy whose mantissa, if it is positive, is cut to two decimals.</summary>
    public readonly BigNum ConvertBlockValue()
    {
        var copy = Clone();
        var text = copy.Key.ToText();
        if (text is [_, '.', _, _, ..])
            copy.Key = float.Parse(text[..4], CultureInfo.InvariantCulture);
        return copy;
    }

    /// <summary>"1234", "15K", "2.5M" or "1.5e20". A currency has no decimals until it has a unit.</summary>
    public readonly string Show(bool isCurrency)
    {
        var (key, exponent) = RoundsUpToTen(isCurrency) ? (1, JingDu + 1) : (Key, JingDu);
        return exponent switch
        {
            < FirstUnitExponent => LargeNumber.Digits(key, exponent, isCurrency),
            < FirstScientificExponent => LargeNumber.Digits(key, exponent % 3) + Units[exponent / 3 - 1],
            _ => $"{LargeNumber.Digits(key, 0)}e{exponent}",
        };
    }

    public readonly string SaveString() => ToString();

    public override readonly string ToString() => LargeNumber.Write(this);

    public readonly bool Equals(BigNum other) => Key == other.Key && JingDu == other.JingDu;

    public override readonly bool Equals(object? obj) => obj is BigNum other && Equals(other);

    public override readonly int GetHashCode() => LargeNumber.Hash(this);

    /// <summary>Whether the digits shown carry over, so that "1000K" has to be "1M".</summary>
    private readonly bool RoundsUpToTen(bool isCurrency)
    {
        var decimals = JingDu switch
        {
            < FirstUnitExponent => isCurrency ? JingDu : JingDu + 2,
            < FirstScientificExponent => JingDu % 3 + 2,
            _ => 2,
        };
        return Math.Round(Math.Pow(10, decimals) * Key) == Math.Pow(10, decimals + 1);
    }
}
