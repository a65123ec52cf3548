namespace Kestro.Playtest;

internal static class Dice
{
    public static bool Chance(this Random dice, double probability) => dice.NextDouble() < probability;

    public static double UpTo(this Random dice, double most) => dice.NextDouble() * most;

    /// <summary>One of the items, each as likely as its weight; null when there is none with a weight.</summary>
    public static T? Pick<T>(this Random dice, IReadOnlyList<T> items, Func<T, double> weight) where T : class
    {
        var left = dice.UpTo(items.Sum(weight));
        return items.FirstOrDefault(item => (left -= weight(item)) < 0);
    }
}
