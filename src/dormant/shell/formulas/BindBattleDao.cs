/*
 * Computes each figure from the level alone, or from a basic amount as well, and keeps no state.
 * Many exponents are whole steps, cut down by integer division or a cast, so those results rise in
 * jumps.
 */
using static Kestro.BindBigNum;

namespace Kestro;

/// <summary>How hit points, damage and rewards grow with the level. Large results are in their stored form.</summary>
public static class BindBattleDao
{
    public static string HeroReliveStone(int mapLevel)
    {
        var slowSteps = (int)Math.Pow(mapLevel, 0.48f);
        var fastSteps = (int)Math.Pow(mapLevel, (1 + Math.Pow(mapLevel, 1.1f) * 5e-8) * 1.005f);
        return ((mapLevel - 60) * 1.5f + (BindBigNum)3 * Pow(1.21f, slowSteps) + Pow(1.002f, fastSteps)).ToString();
    }

    public static string ToCalEnemyHp(int level)
    {
        // The later factors start past their thresholds and multiply the earlier ones. The last
        // stays 1 up to level 110, where it would otherwise be zero or negative, and is 20 at 111.
        var hp = (BindBigNum)5
            * Pow(1.37, Math.Min(level, 200))
            * Pow(1.2, Beyond(level, 115))
            * Pow(1.17, Beyond(level, 5000))
            * Pow(1.3, Beyond(level, 70000))
            * Max((level - 110) * 20.0, 1);
        return hp.ToString();
    }

    public static string GetHeroDps(string basicDps, int level)
    {
        // Level 1000 gives 50 + 5 + 15 + 9 = 79 doublings.
        var doublings =
            (level + 10) / 20 + (int)(level / 1000 * 5.65f) + Beyond(level, 100) / 60 + Beyond(level, 10) / 100;
        return (Parse(basicDps) * Pow(2, doublings) * level).ToString();
    }

    public static string CalReliveGod(int level) => ((BindBigNum)700000 * Pow(1.37f, level / 5)).ToString();

    public static string CalSSkillGod(int level) => ((BindBigNum)50000 * Pow(1.085f, level)).ToString();

    /// <summary>
    /// 1 below level 200, then about 1.1 up to 399.
    /// </summary>
    public static double CalBossHpRoi(int level) => Math.Pow(1.1f, level / 200);

    private static int Beyond(int level, int threshold) => Math.Max(level - threshold, 0);
}
