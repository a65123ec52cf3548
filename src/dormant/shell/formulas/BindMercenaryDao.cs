using static Kestro.BindBigNum;

namespace Kestro;

/// <summary>
/// What a mercenary's levels cost. Each reincarnation is a tier with a basic cost of its own; a tier that has none
/// is an error.
/// </summary>
public static class BindMercenaryDao
{
    private const int LevelsPerTier = 6000;

    public static string SumCost(
        string[] basicCosts, int reincarnation, int nowLevel, int upgrade, int maxLevel, float baseNum, double discount)
    {
        if (nowLevel > maxLevel)
            return zero.ToString();
        if (nowLevel == maxLevel)
            return NextTierCost(basicCosts, reincarnation, basicCosts.Length, baseNum);
        var sum = BindUserDao.GeometricProgression(Parse(basicCosts[reincarnation]), baseNum, nowLevel, upgrade);
        return (sum * discount).ToString();
    }

    /// <param name="cost">What the next level costs.</param>
    public static int GetUpgradeCount(string cost, int level, float baseNum, string money) =>
        Math.Min(LevelsPerTier - level, BindUserDao.ReverseGeometricProgression(Parse(cost), baseNum, 0, Parse(money)));

    /// <param name="length">The number of tiers.</param>
    public static string GetMercenaryCost(
        int level, string[] basicCosts, float baseNum, int reincarnation, int length) => level < LevelsPerTier
        ? (Parse(basicCosts[reincarnation]) * Pow(baseNum, level)).ToString()
        : NextTierCost(basicCosts, reincarnation, length, baseNum);

    public static double GetEquipMultiple(int level) => level <= 0 ? 1 : 5 * Math.Pow(2.25, EquipSteps(level));

    public static double GetEquipSetMultiple(int level) => level <= 0 ? 1 : Math.Pow(5, EquipSteps(level));

    private static string NextTierCost(string[] basicCosts, int tier, int tiers, float baseNum) =>
        (tier < tiers - 1 ? Parse(basicCosts[tier + 1]) * Pow(baseNum, 1) : zero).ToString();

    /// <summary>Every fifth level counts threefold.</summary>
    private static int EquipSteps(int level) => level + 2 * (level / 5);
}
