/*
 * Compares game formulas for costs, damage and pets with the same sums and powers worked out in
 * double arithmetic. The formulas return large numbers as text or as a mantissa (Key) with an
 * exponent (JingDu), so Near parses the text back and allows a relative error. Where a formula
 * answers how many levels can be bought, the test first prices a known number of levels and hands
 * over that amount.
 */
namespace Kestro.Tests.Dormant;

public class FormulaTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(40, 25)]
    [InlineData(2000, 100)]
    public void MoneyBuysTheLevelsWhoseCostsItCovers(int level, int count)
    {
        var cost = BindUserDao.UpgradeCost(level, count);
        // The extra 0.1% absorbs the rounding of the stored number. It cannot buy one level more,
        // since the next costs over 7.5% of the sum.
        var money = new BindBigNum(cost) * 1.001f;

        Near(Enumerable.Range(level, count).Sum(k => 5 * Math.Pow(1.075, k)), cost);
        // The answer is "count|cost". With the flag true it is the largest affordable count,
        // limited by the maximum level (level + 2 gives 2); with false it is at most 1. An amount
        // of 4 buys nothing, as level 0 already costs 5.
        Assert.Equal($"{count}|{cost}", BindUserDao.CanUpgradeLevel(true, level, 9999, money.Key, money.JingDu));
        Assert.StartsWith("2|", BindUserDao.CanUpgradeLevel(true, level, level + 2, money.Key, money.JingDu));
        Assert.StartsWith("1|", BindUserDao.CanUpgradeLevel(false, level, 9999, money.Key, money.JingDu));
        Assert.StartsWith("0|", BindUserDao.CanUpgradeLevel(false, level, 9999, 4, 0));
    }

    [Theory]
    [InlineData(1, 0, 3, -14, 2)]
    [InlineData(1, 0, 6, 20, -2)]
    [InlineData(1, 3, 6, -32, 2)]
    [InlineData(1, -6, 11, -6, 3)]
    public void CubicsAreSolved(float a, float b, float c, int d, double root) =>
        Assert.Equal(root, CubicRoot(a, b, c, d), 1e-3);

    // The true roots are -3 and 10. In the first, 13.5 - 13.5 leaves 1e-6, whose cube root is 0.01. In the second
    // the divisor 186,624 is cut to 186,620, so 577.5 - 577.5 leaves -0.006, whose cube root is -0.18.
    [Theory]
    [InlineData(1, 0, 0, 27, -2.9894)]
    [InlineData(2, 3, 1, -2310, 9.8074)]
    public void ACubicWhoseTermsCancelIsOnlyEstimated(float a, float b, float c, int d, double estimate) =>
        Assert.Equal(estimate, CubicRoot(a, b, c, d), 5e-3);

    [Fact]
    public void BattleAndMercenaryValuesFollowTheirCurves()
    {
        string[] tiers = ["10", "1e30"];

        Near(5 * Math.Pow(1.37, 200) * Math.Pow(1.2, 185) * 3800, BindBattleDao.ToCalEnemyHp(300));
        Near(60 + 3 * Math.Pow(1.21, 9) + Math.Pow(1.002, 102), BindBattleDao.HeroReliveStone(100));
        Near(3 * Math.Pow(2, 50 + 5 + 15 + 9) * 1000, BindBattleDao.GetHeroDps("3", 1000));
        // Starting from 10 and doubling, levels 1 to 3 cost 20, 40 and 80; the factor 0.5 halves
        // the sum to 70.
        Near((20 + 40 + 80) * 0.5, BindMercenaryDao.SumCost(tiers, 0, 1, 3, 50, 2, 0.5));
        Near(2e30, BindMercenaryDao.GetMercenaryCost(6000, tiers, 2, 0, 2));
        Near(700000 * Math.Pow(1.37, 4), BindBattleDao.CalReliveGod(24));
        Near(50000 * Math.Pow(1.085, 24), BindBattleDao.CalSSkillGod(24));
        Assert.Equal(5 * Math.Pow(2.25, 7), BindMercenaryDao.GetEquipMultiple(5));
        Assert.Equal("0", BindMercenaryDao.SumCost(tiers, 1, 50, 1, 50, 2, 1));
        // 10 + 20 + 40 = 70 is covered, but the fourth level would bring the total to 150, one
        // more than 149.
        Assert.Equal(3, BindMercenaryDao.GetUpgradeCount("10", 0, 2, "149"));
        Assert.Equal(1, BindMercenaryDao.GetUpgradeCount("10", 5999, 2, "1e9"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void StonesBuyAsManyLevelsAsCountingThemOneByOne(int type)
    {
        double Price(int from, int count) =>
            Enumerable.Range(from, count).Sum(level => BindGodEquipDao.UpgradeOneNum(type, level));

        Assert.Equal(Price(7, 12), BindGodEquipDao.UpgradeNum(12, type, 7));
        Assert.Equal(Price(1, 9), BindGodEquipDao.CurUpgradeNum(0, type, 9));
        for (var count = 0; count < 40; count++)
            Assert.Equal(Math.Min(count, 23), BindGodEquipDao.CanUpgradeLevel(0, type, 7, Price(7, count) + 2, 30));
    }

    [Theory]
    [InlineData(true, 1, "8|200")]
    [InlineData(false, 6, "8|1.01")]
    [InlineData(false, 32, "8|768")]
    public void APetGivesAShareOutOfBattle(bool isBattle, int level, string start) => Assert.StartsWith(
        start, BindPetDao.GetPetParas(0, isBattle, [8], [200], new string[2], [], 4, level)[0]);

    private static double CubicRoot(float a, float b, float c, BindBigNum d) =>
        (double)BindUserDao.CubicRoot(a, b, c, d.Key, d.JingDu);

    /// <summary>
    /// The tolerance is relative, 0.1% of the expected value, because stored numbers keep few
    /// digits. The expected value must therefore be positive and within the range of a double.
    /// </summary>
    private static void Near(double expected, string stored) =>
        Assert.Equal(expected, BindBigNum.Parse(new BindBigNum(stored)), expected * 1e-3);
}
