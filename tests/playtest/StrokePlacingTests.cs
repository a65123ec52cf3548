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

        var placed = StrokePlacing.Place([.. written], shown, gap).Stroke;

        Assert.NotNull(placed);
        Assert.All(placed.Zip(gap, Vector2.Distance), apart => Assert.InRange(apart, 0, APixel));
    }

    /// <summary>
    /// The missing stroke is placed where the writer put it, however far from the gap, even on a stroke already
    /// shown: the other strokes alone decide the placing.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(3, 260, 0)]
    [InlineData(6, -180, 140)]
    [InlineData(11, 0, -300)]
    public void TheMissingStrokeLandsWhereTheWriterPutIt(int shownStrokes, float right, float up)
    {
        var (shown, gap) = Level(shownStrokes);
        var writer = Matrix3x2.CreateScale(0.9f) * Matrix3x2.CreateTranslation(30, 60);
        var offset = new Vector2(right, up);
        var traced = right == 0 && up == 0;
        var drawn = traced ? shown[^1] : Array.ConvertAll(gap, point => point + offset);
        Vector2[][] written = [.. shown.Select(stroke => Moved(stroke, writer)), Moved(drawn, writer)];

        var placing = StrokePlacing.Place(written, shown, gap);

        Assert.Null(placing.Why);
        Assert.All(placing.Stroke!.Zip(drawn, Vector2.Distance), apart => Assert.InRange(apart, 0, APixel));
    }

    /// <summary>A stroke is given up only where the writer's form of the character is not the glyph's.</summary>
    [Fact]
    public void APlacingIsGivenUpOnlyWhereTheOtherStrokesDoNotFit()
    {
        var (shown, gap) = Level(6);
        // The same strokes, each turned about its own middle: another arrangement of the character.
        Vector2[][] otherForm = [.. shown.Append(gap).Select(stroke =>
            Moved(stroke, Matrix3x2.CreateRotation(MathF.PI / 2, stroke.At(0.5f))))];

        Assert.Equal(Placing.GivenUp.OtherStrokeCount, StrokePlacing.Place(shown, shown, gap).Why);
        Assert.Equal(Placing.GivenUp.OthersDoNotFit, StrokePlacing.Place(otherForm, shown, gap).Why);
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
