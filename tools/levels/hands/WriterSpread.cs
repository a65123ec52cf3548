namespace Kestro.Levels;

/// <summary>
/// How far apart different writers' own mean offsets lie: start along, start across, end along and end across, as
/// a covariance in the hand model's units. A player is a writer whom the handwriting does not show, so this is the
/// part of their scatter that no one writer's strokes can show.
/// </summary>
/// <remarks>
/// For each type that every writer drew often enough, the spread of the writers' means is this covariance plus the
/// chance in each mean, which is taken off. A handful of writers shows each type's difference in one direction
/// only, so the types are averaged, and what is left below zero in any direction is dropped.
/// </remarks>
internal static class WriterSpread
{
    /// <summary>Types that a writer drew fewer times than this tell nothing of that writer's mean.</summary>
    private const int FewestStrokes = 30;

    /// <param name="writers">The landings of each writer measured.</param>
    public static float[][] Between(IReadOnlyList<IReadOnlyCollection<Landing>> writers)
    {
        var estimates = Enum.GetValues<StrokeType>()
            .Select(type => writers.Select(writer => writer.Where(landing => landing.Type == type)
                .Select(landing => landing.Ends).ToList()).ToList())
            .Where(ofType => ofType.Count > 1 && ofType.All(writer => writer.Count >= FewestStrokes))
            .Select(OfType)
            .ToList();
        if (estimates.Count == 0)
            return Square((_, _) => 0);
        var spreads = HandModel.OfType.Principal(Square((i, j) => estimates.Average(estimate => estimate[i][j])));
        return Square((i, j) => spreads.Sum(spread => spread[i] * spread[j]));
    }

    private static float[][] OfType(List<List<float[]>> writers)
    {
        var means = writers.ConvertAll(Mean);
        var grand = Mean(means);
        var chance = writers.Select((ends, w) => Square((i, j) =>
            ends.Average(end => (end[i] - means[w][i]) * (end[j] - means[w][j])) / ends.Count)).ToList();
        return Square((i, j) =>
            (means.Sum(mean => (mean[i] - grand[i]) * (mean[j] - grand[j])) / (means.Count - 1))
            - chance.Average(covariance => covariance[i][j]));
    }

    private static float[] Mean(List<float[]> ends) => [.. Enumerable.Range(0, 4).Select(i => ends.Average(end => end[i]))];

    private static float[][] Square(Func<int, int, float> entry) =>
        [.. Enumerable.Range(0, 4).Select(i => Enumerable.Range(0, 4).Select(j => entry(i, j)).ToArray())];
}
