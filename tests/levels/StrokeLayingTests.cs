namespace Kestro.Tests.Levels;

using Kestro.Hotfix;
using Kestro.Levels;

public class StrokeLayingTests
{
    /// <summary>A horizontal that turns down at its end, around its centre line, in glyph units.</summary>
    private static readonly Stroke Bent = new(
        Outline.Parse("M 90 180 Q 300 160 500 170 L 615 255 L 590 305 L 480 225 Q 300 240 100 232 Z"),
        [new(100, 205), new(500, 197), new(600, 280)],
        StrokeType.Heng);

    /// <summary>
    /// Where the new centre line is the old one moved, turned and scaled, the outline goes with it as a whole, and the
    /// weight is that scale.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 1)]
    [InlineData(-70, 0.8f)]
    [InlineData(180, 1.3f)]
    public void AStrokeLaidAlongItsLineMovedGoesWithIt(float degrees, float scale)
    {
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        Vector2 Move(Vector2 point) => new Vector2(40, -60) + Vector2.Transform(point * scale, turn);

        var laid = Bent.LaidAlong([.. Bent.CentreLine.Select(Move)], scale);

        var expected = Bent.Moved(Move).Outline.Steps.SelectMany(step => step.Points);
        var points = laid.Outline.Steps.SelectMany(step => step.Points);
        Assert.Equal(expected, points, (a, b) => Vector2.Distance(a, b) < 0.5f);
    }

    /// <summary>
    /// Along a longer line of another bend, the outline keeps its breadth and follows the line from end to end.
    /// </summary>
    [Fact]
    public void AStrokeLaidAlongAnotherLineFollowsItAndKeepsItsBreadth()
    {
        Vector2[] line = [new(50, 400), new(500, 430), new(700, 600)];

        var laid = Bent.LaidAlong(line, 1);

        var (before, after) = (Points(Bent), Points(laid));
        var breadth = before.Max(point => Off(Bent.CentreLine, point));
        Assert.All(after, point => Assert.True(Off(line, point) <= breadth + 1, $"{point} strays"));
        Assert.Equal(line, laid.CentreLine);
        // The brush's ends lie as far beyond the line's ends as before.
        Assert.Equal(Nearest(before, Bent.CentreLine[0]), Nearest(after, line[0]), 1);
        Assert.Equal(Nearest(before, Bent.CentreLine[^1]), Nearest(after, line[^1]), 1);
    }

    private static float Nearest(List<Vector2> points, Vector2 end) => points.Min(point => Vector2.Distance(point, end));

    private static List<Vector2> Points(Stroke stroke) => [.. stroke.Outline.Steps.SelectMany(step => step.Points)];

    private static float Off(Vector2[] line, Vector2 point) =>
        Vector2.Distance(point, line.At(line.NearestShare(point)));
}
