namespace Kestro;

/// <summary>
/// The stones that upgrading god equipment takes. A level of type 2, 3 or 4 costs a multiple of its square, one of
/// type 1 about half of it, and any other type nothing. Ids take no part.
/// </summary>
public static class BindGodEquipDao
{
    public static double UpgradeOneNum(int type, double nowLevel) => type == 1
        ? nowLevel + nowLevel * nowLevel / 2 + (nowLevel % 2 != 0 ? 0.5 : 0)
        : Weight(type) * Math.Pow(nowLevel + 1, 2);

    public static double UpgradeNum(double upLevel, int type, double nowLevel) => Math.Round(type == 1
        ? 0.5 * SquaresAfter(nowLevel - 1, upLevel) + 0.5 * upLevel * (2 * nowLevel + upLevel - 1) + 0.25 * upLevel
        : Weight(type) * SquaresAfter(nowLevel, upLevel));

    public static double GodUpType1(double MaxLevel) =>
        MaxLevel / 2
        + (Squares(MaxLevel) / 2 + MaxLevel * (MaxLevel + 1) / 2)
        - (MaxLevel % 2 == 0 ? MaxLevel : MaxLevel - 1) / 4;

    public static double GodUpType2(double MaxLevel) => Spent(2, MaxLevel);

    public static double GodUpType3(double MaxLevel) => Spent(3, MaxLevel);

    public static double GodUpType4(double MaxLevel) => Spent(4, MaxLevel);

    /// <summary>The stones that went into the levels so far.</summary>
    public static double CurUpgradeNum(int id, int UpgradeType, double nowLevel) =>
        Math.Floor(Spent(UpgradeType, nowLevel));

    /// <summary>How many levels the stones pay for. More than one must leave a stone over.</summary>
    public static double CanUpgradeLevel(int id, int type, double nowLevel, double curStone, double MaxLevel)
    {
        var nextLevel = UpgradeOneNum(type, nowLevel);
        if (nextLevel > curStone)
            return 0;

        // Doubles the count while it is affordable, then closes in by halves.
        var (span, levels) = (MaxLevel - nowLevel, 1.0);
        while (levels * 2 <= span && UpgradeNum(levels * 2, type, nowLevel) < curStone)
            levels *= 2;
        for (var step = levels / 2; step >= 1 && levels + step != levels; step /= 2)
        {
            var left = curStone - UpgradeNum(levels + step, type, nowLevel);
            if (left <= 0)
                continue;
            levels += step;
            if (levels > span || left < nextLevel)
                return Math.Min(levels, span);
        }

        return levels;
    }

    public static double GodSpecialSkillNum(int godId, double level, int Income, int ProType, float Para2)
    {
        if (Income != 1)
            return Para2 * level;
        return ProType == 2 ? (1 + Math.Pow(level, Para2 / 100f) * 0.1) * 100 : 1 + Math.Pow(level, Para2) * 0.1;
    }

    public static double GodBaseSkillNum(float Para1, double level) => Para1 * level;

    private static double Spent(int type, double level) =>
        type == 1 ? GodUpType1(level) : Weight(type) * (Squares(level + 1) - 1);

    private static int Weight(int type) => type switch
    {
        2 => 2,
        3 => 3,
        4 => 1,
        _ => 0,
    };

    /// <summary>1² + 2² + … + last².</summary>
    private static double Squares(double last) => last * (last + 1) * (2 * last + 1) / 6;

    /// <summary>(start + 1)² + … + (start + count)².</summary>
    private static double SquaresAfter(double start, double count) =>
        Squares(count) + count * start * start + count * (count + 1) * start;
}
