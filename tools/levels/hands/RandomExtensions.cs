namespace Kestro.Levels;

internal static class RandomExtensions
{
    /// <summary>A normally distributed number with mean 0 and deviation 1.</summary>
    public static float NextNormal(this Random random) =>
        MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * MathF.Cos(MathF.Tau * random.NextSingle());
}
