using System.Globalization;

namespace Kestro;

/// <summary>
/// The shell's large number, for costs, hit points and damage. In normal form the size of its mantissa is at most
/// 10, and below 1 only when the exponent is not positive. Only arithmetic normalises.
/// </summary>
public struct BindBigNum(float key, int jingDu) : ILargeNumber<BindBigNum>, IEquatable<BindBigNum>
{
    // Each is a thousand of the one before. After them come letters: aa to zz, Aa to Zz, then ZA to ZZ.
    private const string Units = "KMBT";
    private const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const int Alphabet = 26;
    private const int LetterPairs = 53 * Alphabet;
    private const int FirstLetterExponent = 15;

    public static readonly BindBigNum zero;
    public static readonly BindBigNum one = new(1, 0);

    public BindBigNum(BindBigNum num) : this(num.Key, num.JingDu) { }

    public BindBigNum(string? num) : this(Parse(num)) { }

    public float Key { get; set; } = key;
    public int JingDu { get; set; } = jingDu;

    public static BindBigNum Zero() => zero;

    public static BindBigNum One() => one;

    public static BindBigNum operator +(BindBigNum a, BindBigNum b) => LargeNumber.Add(a, b);
    public static BindBigNum operator -(BindBigNum a, BindBigNum b) => a + -b;
    public static BindBigNum operator -(BindBigNum a) => LargeNumber.Negate(a);
    public static BindBigNum operator *(BindBigNum a, BindBigNum b) => LargeNumber.Multiply(a, b.Key, b.JingDu);
    public static BindBigNum operator *(BindBigNum a, float f) => LargeNumber.Multiply(a, f);
    public static BindBigNum operator /(BindBigNum a, BindBigNum b) => LargeNumber.Divide(a, b, GMDebug.Error);
    public static bool operator ==(BindBigNum a, BindBigNum b) => a.Equals(b);
    public static bool operator !=(BindBigNum a, BindBigNum b) => !a.Equals(b);
    public static bool operator >(BindBigNum a, BindBigNum b) => LargeNumber.IsGreater(a, b);
    public static bool operator <(BindBigNum a, BindBigNum b) => !(a >= b);
    public static bool operator >=(BindBigNum a, BindBigNum b) => a == b || a > b;
    public static bool operator <=(BindBigNum a, BindBigNum b) => !(a > b);

    public static implicit operator BindBigNum(int value) => ConvertNumToBigNum(value);
    public static implicit operator BindBigNum(float value) => ConvertNumToBigNum(value);
    public static implicit operator BindBigNum(double value) => ConvertNumToBigNum(value);

    /// <summary>Cuts the number as it is written: the float nearest to 1.3 is below it, yet 1.3e1 is 13.</summary>
    public static explicit operator int(BindBigNum num) => LargeNumber.FitsInt(num)
        ? (int)double.Parse($"{num.Key:0.######}e{num.JingDu}", CultureInfo.InvariantCulture)
        : int.MaxValue;

    public static explicit operator float(BindBigNum num) =>
        LargeNumber.FitsFloat(num) ? (float)ToDouble(num) : float.MaxValue;

    public static explicit operator double(BindBigNum num) =>
        LargeNumber.FitsDouble(num) ? ToDouble(num) : double.MaxValue;

    public static BindBigNum Pow(BindBigNum num, int count) => LargeNumber.Pow(num, count);

    public static BindBigNum Pow(BindBigNum num, float p) => LargeNumber.Pow(num, p);

    public static float Log(BindBigNum num, float p) => LargeNumber.Log10(num) / MathF.Log10(p);

    public static float Log(BindBigNum num, BindBigNum p) => LargeNumber.Log10(num) / LargeNumber.Log10(p);

    public static BindBigNum Max(BindBigNum a, BindBigNum b) => a > b ? a : b;

    public static BindBigNum ConvertNumToBigNum(double value) => LargeNumber.FromDouble<BindBigNum>(value);

    public static BindBigNum Parse(string? s)
    {
        if (!s.IsNullOrEmpty())
            return LargeNumber.Read(s, ConvertNumToBigNum);
        GMDebug.Error("Num is null or empty");
        return zero;
    }

    /// <summary>The nearest finite double.</summary>
    public static double Parse(BindBigNum a) => LargeNumber.ToFiniteDouble(a);

    /// <summary>Counts only the seven digits of the mantissa that are written.</summary>
    public static double ToDouble(BindBigNum num) => ToDouble($"{num.Key.ToText()}E+{num.JingDu}");

    public static double ToDouble(string num)
    {
        LargeNumber.ExpectExponent(num);
        return LargeNumber.ToDouble(Parse(num));
    }

    public void Normalize()
    {
        if (!LargeNumber.CheckFinite(Key))
            this = zero;
        while (Math.Abs(Key) > 10)
            (Key, JingDu) = (Key / 10, JingDu + 1);
        while (Key != 0 && Math.Abs(Key) < 1 && JingDu > 0)
            (Key, JingDu) = (Key * 10, JingDu - 1);
        if (Math.Abs(Key) < 8 * float.Epsilon)
            (Key, JingDu) = (0, Math.Min(JingDu, 0));
    }

    /// <summary>"999", "1.23K", then "1.5e20", or "150ab" when the player has turned scientific notation off.</summary>
    /// <param name="isCurrency">Whether a number below a thousand is shown without decimals.</param>
    /// <param name="isArticle">Has no effect.</param>
    public readonly string Show(bool isCurrency, bool isArticle)
    {
        if (JingDu < 3)
            return LargeNumber.Digits(Key, JingDu, isCurrency);
        if (JingDu < FirstLetterExponent)
            return LargeNumber.Digits(Key, JingDu % 3) + Units[JingDu / 3 - 1];
        return GameEntryBase.Setting.GetBool("ScientificNotation", true)
            ? $"{LargeNumber.Digits(Key, 0)}e{JingDu}"
            : $"{Math.Pow(10, JingDu % 3) * Key:.##}{LetterUnit((JingDu - FirstLetterExponent) / 3)}";
    }

    public readonly string SaveString() => ToString();

    public override readonly string ToString() => LargeNumber.Write(this);

    public readonly bool Equals(BindBigNum other) => Key == other.Key && JingDu == other.JingDu;

    public override readonly bool Equals(object? obj) => obj is BindBigNum other && Equals(other);

    public override readonly int GetHashCode() => LargeNumber.Hash(this);

    /// <summary>When the pairs are used up they start again, behind a third letter.</summary>
    private static string LetterUnit(int index)
    {
        var (round, pair) = Math.DivRem(index, LetterPairs);
        var (first, second) = Math.DivRem(pair, Alphabet);
        var letters = first < Letters.Length ? $"{Letters[first]}{Letters[second]}" : $"Z{Letters[Alphabet + second]}";
        return round == 0 ? letters : Letters[Math.Min(round, Letters.Length) - 1] + letters;
    }
}
