namespace Kestro.Sounds;

/// <summary>Each instrument renders one note as a sum of fading partials, or as filtered noise.</summary>
internal static class Instruments
{
    /// <summary>A string plucked near its end. The left hand may press it up to pitch, or rock it.</summary>
    public static float[] Zither(double hertz, double ringSeconds = 2.4, int slide = 0, double vibrato = 0)
    {
        var partials = Enumerable.Range(1, Math.Min(14, (int)(7000 / hertz))).Select(n => new Partial(
            Ratio: n * Math.Sqrt(1 + 0.00004 * (n * n - 1)),
            Level: Math.Sin(n * Math.PI * 0.14) / Math.Pow(n, 1.45),
            Life: ringSeconds / 4 / (1 + 0.3 * (n - 1) * Math.Sqrt(hertz / 400))));
        return Ring(hertz, ringSeconds, 0.003, [.. partials], time =>
            -slide * (1 - Rise(time - 0.05, 0.12)) + vibrato * Rise(time - 0.3, 0.3) * double.SinPi(10.4 * time));
    }

    /// <summary>A bamboo flute, blown gently: the tone swells, and its vibrato comes late.</summary>
    public static float[] Flute(double hertz, double seconds, int slide = 0)
    {
        const double Release = 0.16;
        var breath = BandOfNoise(seconds + Release, _ => hertz * 2, sharpness: 5);
        var phase = 0.0;
        return Render(seconds + Release, (i, time) =>
        {
            var waver = Rise(time - 0.25, 0.45) * double.SinPi(9.8 * time);
            var bend = 0.13 * waver - (0.2 + slide) * (1 - Rise(time, slide > 0 ? 0.14 : 0.06));
            phase += Math.Tau * hertz * Math.Pow(2, bend / 12) / Track.Rate;
            var swell = 0.8 + 0.2 * double.SinPi(Math.Min(1, time / seconds)) + 0.06 * waver;
            var tone = Math.Sin(phase) + swell * (0.24 * Math.Sin(2 * phase) + 0.11 * Math.Sin(3 * phase))
                + 0.025 * Math.Sin(4 * phase) + breath[i] * (0.25 + 0.7 * Math.Exp(-time / 0.08));
            return tone * swell * Rise(time, 0.07) * Rise(seconds + Release - time, Release + 0.04);
        });
    }

    public static float[] Bell(double hertz, double ringSeconds) => Ring(hertz, ringSeconds, 0.002,
    [
        new(1, 1, ringSeconds / 4), new(2, 0.22, ringSeconds / 7),
        new(2.76, 0.14, ringSeconds / 12), new(5.4, 0.04, 0.03),
    ]);

    /// <summary>A tuned wooden bar under a soft mallet.</summary>
    public static float[] Bar(double hertz, double ringSeconds) => Ring(hertz, ringSeconds, 0.002,
        [new(1, 1, ringSeconds / 5), new(2, 0.12, ringSeconds / 9), new(4, 0.22, 0.022), new(9.2, 0.03, 0.008)]);

    public static float[] Woodblock(double hertz) =>
        Ring(hertz, 0.09, 0.001, [new(1, 1, 0.014), new(1.58, 0.4, 0.008), new(2.63, 0.22, 0.004)]);

    /// <summary>A small skin drum, whose pitch sinks as the skin slackens.</summary>
    public static float[] Drum(double hertz) => Ring(hertz, 0.5, 0.004,
        [new(1, 1, 0.1), new(1.59, 0.35, 0.05), new(2.3, 0.2, 0.03)], time => 5 * Math.Exp(-time / 0.025));

    /// <summary>A rush of air or paper that sweeps from one pitch to another.</summary>
    public static float[] Swish(double fromHertz, double toHertz, double seconds)
    {
        var noise = BandOfNoise(seconds, time => fromHertz * Math.Pow(toHertz / fromHertz, time / seconds), 2.5);
        return Render(seconds, (i, time) => noise[i] * Rise(time, seconds * 0.3) * Rise(seconds - time, seconds * 0.7));
    }

    /// <param name="bend">Semitones off pitch, by time.</param>
    private static float[] Ring(
        double hertz, double seconds, double attack, Partial[] partials, Func<double, double>? bend = null)
    {
        var phase = 0.0;
        return Render(seconds, (_, time) =>
        {
            phase += Math.Tau * hertz * Math.Pow(2, (bend?.Invoke(time) ?? 0) / 12) / Track.Rate;
            var sum = 0.0;
            foreach (var (ratio, level, life) in partials)
                sum += level * Math.Exp(-time / life) * Math.Sin(phase * ratio);
            return sum * Rise(time, attack) * Rise(seconds - time, seconds / 4);
        });
    }

    // The noise is seeded by the sound's length, so that the same score always gives the same files.
    private static float[] BandOfNoise(double seconds, Func<double, double> hertz, double sharpness)
    {
        var chance = new Random(Track.Samples(seconds));
        var (low, band, smooth) = (0.0, 0.0, 0.0);
        return Render(seconds, (_, time) =>
        {
            var tuning = 2 * double.SinPi(hertz(time) / Track.Rate);
            low += tuning * band;
            band += tuning * (chance.NextDouble() * 2 - 1 - low - band / sharpness);
            return (smooth += (band - smooth) * 0.5) / sharpness;
        });
    }

    private static float[] Render(double seconds, Func<int, double, double> sample) =>
        [.. Enumerable.Range(0, Track.Samples(seconds)).Select(i => (float)sample(i, (double)i / Track.Rate))];

    /// <summary>Climbs smoothly from 0 to 1 within the span.</summary>
    private static double Rise(double time, double span) => (1 - double.CosPi(Math.Clamp(time / span, 0, 1))) / 2;

    /// <param name="Life">The seconds in which it fades to about a third.</param>
    private readonly record struct Partial(double Ratio, double Level, double Life);
}
