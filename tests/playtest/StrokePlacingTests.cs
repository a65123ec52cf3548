namespace Kestro.Tests.Playtest;

using Kestro.Levels;

public class StrokePlacingTests
{
    /// <summary>A glyph unit is about three quarters of a pixel on the board.</summary>
    private const float APixel = 1.3f;

    /// <summary>
    /// A writer whose whole character is the level's, seen through a known map, is placed back on the gap,
    /// whichever place the missing stroke has in the writer's order and whatever way a stroke was written.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(3, 0, true)]
    [InlineData(6, 0, true)]
    [InlineData(6, 3, true)]
    [InlineData(6, 6, true)]
    [InlineData(11, 5, true)]
    public void AKnownMapOfTheCharacterIsUndone(int shownStrokes, int missing, bool stretched)
    {
        var (shown, gap) = Level(shownStrokes);
        // Across a single stroke nothing tells a stretch from a turn, so one stroke is only turned and scaled.
        var writer = Matrix3x2.CreateScale(stretched ? new Vector2(0.8f, 1.1f) : new Vector2(0.95f))
            * Matrix3x2.CreateSkew(stretched ? 0.12f : 0, 0)
            * Matrix3x2.CreateRotation(0.07f)
            * Matrix3x2.CreateTranslation(40, -25);
        List<Vector2[]> written = [.. shown.Select(stroke => Moved(stroke, writer))];
        written[0] = [.. Enumerable.Reverse(written[0])];
        written.Insert(missing, Moved(gap, writer));

        var placed = StrokePlacing.Place([.. written], shown, gap);

        Assert.NotNull(placed);
        Assert.All(placed.Zip(gap, Vector2.Distance), apart => Assert.InRange(apart, 0, APixel));
    }

    /// <summary>A stroke that lands on one already shown is no attempt at the gap, and neither is another form.</summary>
    [Fact]
    public void WhatDoesNotLandInTheGapIsNotPlaced()
    {
        var (shown, gap) = Level(3);
        Vector2[][] traced = [.. shown, shown[1]];
        Vector2[][] fewer = shown;

        Assert.Null(StrokePlacing.Place(traced, shown, gap));
        Assert.Null(StrokePlacing.Place(fewer, shown, gap));
    }

    [Fact]
    public void TheCheapestPairingIsFoundWhereTakingTheCheapestPairFirstFails()
    {
        var random = new Random(7);
        for (var trial = 0; trial < 40; trial++)
        {
            var n = random.Next(1, 7);
            var costs = new float[n, n];
            for (var i = 0; i < n; i++)
                for (var j = 0; j < n; j++)
                    costs[i, j] = random.Next(0, 50);

            var pairing = Assignment.Cheapest(costs);

            Assert.Equal(Enumerable.Range(0, n), pairing.Order());
            Assert.Equal(Permutations(n).Min(order => Total(costs, order)), Total(costs, pairing));
        }
    }

    private static (Vector2[][] Shown, Vector2[] Gap) Level(int shownStrokes)
    {
        var level = CentreLines.OfAllRows().First(level => level.Shown.Length == shownStrokes);
        return (Array.ConvertAll(level.Shown, CentreLines.Points), CentreLines.Points(level.Answers[0].Line));
    }

    private static Vector2[] Moved(Vector2[] line, Matrix3x2 map) =>
        Array.ConvertAll(line, point => Vector2.Transform(point, map));

    private static float Total(float[,] costs, int[] pairing) => pairing.Select((j, i) => costs[i, j]).Sum();

    private static IEnumerable<int[]> Permutations(int n) => n == 0
        ? [[]]
        : Permutations(n - 1).SelectMany(order => Enumerable.Range(0, n).Select(at => order.Take(at).Append(n - 1)
            .Concat(order.Skip(at)).ToArray()));
}
