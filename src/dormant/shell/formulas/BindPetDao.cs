using System.Globalization;

namespace Kestro;

public static class BindPetDao
{
    private const float LeastSupport = 1.01f;
    private static readonly float[] LevelPowers = [1.2f, 1.22f, 1.25f, 1.3f];

    /// <summary>
    /// Fills <paramref name="paras"/> with "affix|value" for each base value. A pet that is not in battle gives only
    /// a share of each, which grows with its level.
    /// </summary>
    public static string[] GetPetParas(
        int id, bool isBattle, int[] affixs, float[] baseValues, string[] paras, string[] pro, int Quality, int Level)
    {
        if (Math.Min(affixs.Length, paras.Length) < baseValues.Length)
            throw new ArgumentException("Every base value needs an affix and a place.", nameof(baseValues));
        for (var i = 0; i < baseValues.Length; i++)
        {
            var power = LevelPowers[i < LevelPowers.Length ? i : 0];
            paras[i] = $"{affixs[i]}|{(baseValues[i] * MathF.Pow(Level, power)).ToText()}";
        }

        for (var i = 0; !isBattle && i < paras.Length; i++)
        {
            if (paras[i]?.Split('|') is [var affix, var value, ..])
                paras[i] = $"{affix}|{Support(value, Quality, Level).ToText()}";
        }

        return paras;
    }

    private static float Support(string value, int quality, int level) => level >= (quality == 4 ? 7 : 10)
        ? Math.Max(LeastSupport, float.Parse(value, CultureInfo.InvariantCulture) * (level / 5) / 100)
        : LeastSupport;
}
