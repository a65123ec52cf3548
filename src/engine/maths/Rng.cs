namespace Kestro.Engine;

/// <summary>The game's one source of chance, so that a seed replays a whole run.</summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>A whole number from <paramref name="min"/> to just below <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);
}
