namespace Kestro.Sounds;

/// <summary>A wooden hall: echoes between pairs of walls that dull as they fade, then scattered.</summary>
internal static class Room
{
    // Primes, in samples, so that no two echoes keep falling together.
    private static readonly int[] Walls = [1259, 1409, 1553, 1699, 1867, 2029, 2207, 2371];
    private static readonly int[] Scatterers = [601, 397, 241, 113];

    /// <param name="side">Each ear hears a slightly different room, which makes it wide.</param>
    public static float[] Echo(float[] dry, double decaySeconds, int side)
    {
        var echo = new float[dry.Length];
        foreach (var wall in Walls)
            AddReflections(dry, echo, wall + side * 38, decaySeconds);
        foreach (var scatterer in Scatterers)
            Scatter(echo, scatterer + side * 14);
        return echo;
    }

    private static void AddReflections(float[] dry, float[] echo, int delay, double decaySeconds)
    {
        var kept = (float)Math.Pow(0.001, delay / (decaySeconds * Track.Rate));
        var line = new float[delay];
        var dulled = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            dulled += (line[i % delay] - dulled) * 0.55f;
            echo[i] += dulled / Walls.Length;
            line[i % delay] = dry[i] + dulled * kept;
        }
    }

    private static void Scatter(float[] signal, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < signal.Length; i++)
        {
            var stored = signal[i] + line[i % delay] * 0.6f;
            signal[i] = line[i % delay] - stored * 0.6f;
            line[i % delay] = stored;
        }
    }
}
