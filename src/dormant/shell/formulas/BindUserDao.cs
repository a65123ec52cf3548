using static Kestro.BindBigNum;

namespace Kestro;

/// <summary>What the hero's levels cost: a geometric series, and its inverse.</summary>
public static class BindUserDao
{
    /// <summary>The cost of the first level.</summary>
    public const float A = 5;

    /// <summary>The growth of the cost from one level to the next.</summary>
    public const float B = 1.075f;

    private const float OneThird = 0.33333334f;

    private static BindBigNum FirstCost => new(A, 0);

    /// <summary>The sum of that many terms of a0·q^k, from k = <paramref name="curLevel"/> on.</summary>
    public static BindBigNum GeometricProgression(BindBigNum a0, float q, int curLevel, int addLevel) =>
        a0 * Pow(q, curLevel) * (Pow(q, addLevel) - 1) / (q - 1);

    public static void GeometricProgression(
        float a0Ksy, int a0JingDu, float q, int curLevel, int addLevel, out float key, out int jingDu)
    {
        var sum = GeometricProgression(new BindBigNum(a0Ksy, a0JingDu), q, curLevel, addLevel);
        (key, jingDu) = (sum.Key, sum.JingDu);
    }

    /// <summary>How many terms of a0·q^k the sum pays for, from k = <paramref name="curLevel"/> on.</summary>
    public static int ReverseGeometricProgression(BindBigNum a0, float q, int curLevel, BindBigNum sum)
    {
        var terms = BindBigNum.Log(sum * (q - 1) / (a0 * Pow(q, curLevel)) + 1, q);
        var whole = Math.Floor(terms);
        if (whole >= (double)int.MaxValue - curLevel)
            return int.MaxValue - curLevel;

        // The logarithm may fall just short of a term that the sum does pay for.
        var next = (int)whole + 1;
        var isBorderline = Math.Abs(terms - next) < 1e-6f * Math.Max(Math.Abs(terms), Math.Abs(next));
        return isBorderline && sum >= GeometricProgression(a0, q, curLevel, next) ? next : next - 1;
    }

    public static int ReverseGeometricProgression(
        float a0Ksy, int a0JingDu, float q, int curLevel, float sumKey, int sumJingDu) =>
        ReverseGeometricProgression(new BindBigNum(a0Ksy, a0JingDu), q, curLevel, new BindBigNum(sumKey, sumJingDu));

    public static string UpgradeCost(int curLevel, int addLevel) =>
        GeometricProgression(FirstCost, B, curLevel, addLevel).ToString();

    /// <summary>How many levels the money buys and what they cost: all that it can, or just the next.</summary>
    public static void CanUpgradeLevel(
        bool isAll, int curLevel, int maxLevel, float moneyKey, int moneyJingDu,
        out int count, out float costKey, out int costJingDu)
    {
        var money = new BindBigNum(moneyKey, moneyJingDu);
        if (isAll)
        {
            count = Math.Min(maxLevel - curLevel, ReverseGeometricProgression(FirstCost, B, curLevel, money));
            GeometricProgression(A, 0, B, curLevel, count, out costKey, out costJingDu);
            return;
        }

        var cost = FirstCost * Pow(B, curLevel);
        (count, costKey, costJingDu) = (cost <= money ? 1 : 0, cost.Key, cost.JingDu);
    }

    /// <summary>The count and the cost as one text, such as "3|1.23e4".</summary>
    public static string CanUpgradeLevel(bool isAll, int curLevel, int maxLevel, float moneyKey, int moneyJingDu)
    {
        CanUpgradeLevel(isAll, curLevel, maxLevel, moneyKey, moneyJingDu, out var count, out var key, out var jingDu);
        return $"{count}|{new BindBigNum(key, jingDu)}";
    }

    /// <summary>The real root of a·x³ + b·x² + c·x + d, by Cardano's formula. Of three, the largest.</summary>
    /// <remarks>
    /// An estimate. Where the terms under one cube root nearly cancel, that root magnifies their rounding: to a few
    /// parts in a thousand, or in a hundred once a coefficient's product passes 100,000 and is cut to five digits.
    /// </remarks>
    public static BindBigNum CubicRoot(float a, float b, float c, float dKey, int dJingDu)
    {
        var d = new BindBigNum(dKey, dJingDu);
        var u = a * 9 * b * c - (BindBigNum)(a * 27 * a) * d - (b + b) * b * b;
        var (divisor, p, e) = (a * 54 * a * a, a * 3 * c - b * b, a * 9 * a);
        var (l, shift) = (u / divisor, (BindBigNum)(-b / (a * 3)));
        var discriminant = u * u / (divisor * divisor) + p * (p * p) / (e * (e * e));
        if (discriminant.Key < 0)
            return shift + ConjugateCubeRoots(l, discriminant);
        var s = Pow(discriminant, 0.5f);
        return shift + CubeRoot(l + s) + CubeRoot(l - s);
    }

    private static BindBigNum CubeRoot(BindBigNum num) => num.Key < 0 ? -Pow(-num, OneThird) : Pow(num, OneThird);

    /// <summary>The sum of the cube roots of real ± √discriminant, when that square root is imaginary.</summary>
    private static BindBigNum ConjugateCubeRoots(BindBigNum real, BindBigNum discriminant)
    {
        var modulus = Pow(real * real - discriminant, 0.5f);
        var angle = Math.Acos(Math.Clamp(Parse(real / modulus), -1, 1));
        return CubeRoot(modulus) * (float)(2 * Math.Cos(angle / 3));
    }
}
