/*
 * Checks which strokes StrokeRules.Puzzle finds in a list of points, and how near two ends must
 * come to a given pair of points. One test feeds in bare points, forwards and backwards; another
 * first sends a finger's path through DragSpacer, so that it also covers what the spacing does to
 * a shape. Drawings are written as text, with a space between points and a comma between x and y.
 */
namespace Kestro.Tests.Logic;

using Kestro.Hotfix;
using static Kestro.Hotfix.StrokeType;

public class StrokeRulesTests
{
    /// <summary>Each drawing is given as its points, and must get the same verdict from either end.</summary>
    [Theory]
    [InlineData("0,0", new[] { Dian, Heng, Shu, Ti })]
    [InlineData("0,0 0.5,0", new[] { Dian, Heng, ShuGou, HengGou })]
    [InlineData("0,0 0.2,0.2", new[] { Ti, ShuGou, HengGou })]
    [InlineData("0,0 1,0.1 2,0 3,0.1", new[] { Heng, HengGou })]
    [InlineData("0,0 0.1,-1 0,-2 0.1,-3", new[] { Shu, ShuGou })]
    [InlineData("0,0 1,0.11 2,0 3,0.11 4,0", new StrokeType[0])]
    [InlineData("0,0 1,-1 0.5,-0.5 2,-2 3,-3", new[] { Na })]
    [InlineData("0,0 -1,-1 -0.5,-0.5 -2,-2 -3,-3", new[] { Pie })]
    [InlineData("0,0 0.05,-1 0,-2 -0.2,-2.1 -0.4,-2 -0.6,-1.8", new[] { ShuGou })]
    [InlineData("0,0 0.05,-1 0,-2 0.2,-2.1 0.4,-1.9 0.6,-1.7", new StrokeType[0])]
    [InlineData("0,0 1,0.05 2,0 2.1,-0.2 2,-0.4 1.8,-0.6", new[] { HengGou })]
    public void ADrawingHasJustTheseShapes(string drawing, StrokeType[] shapes)
    {
        var points = drawing.Split(' ').Select(xy => new Vector2([.. xy.Split(',').Select(float.Parse)])).ToList();
        // Reads points anew at each call, so it can judge the list again once Reverse has turned
        // it round in place. It tries the values 0 to 9 in rising order, which is why only the
        // expected shapes need sorting.
        StrokeType[] Shapes() =>
            [.. Enumerable.Range(0, 10).Cast<StrokeType>().Where(type => StrokeRules.Puzzle.HasShape(type, points))];

        Assert.Equal(shapes.Order(), Shapes());
        points.Reverse();
        Assert.Equal(shapes.Order(), Shapes());
    }

    /// <summary>
    /// Paths of the finger, as the screen's spacer turns them into drag points. The lag that the dead band leaves at
    /// the lift, and a flick there, do not turn a straight stroke into none; a zigzag stays one.
    /// </summary>
    [Theory]
    [InlineData("0,0 3,0.4 3.03,0.45", Heng, true)]
    [InlineData("0,0 0.3,-3 0.34,-3.02", Shu, true)]
    [InlineData("0,0 -1.2,-1.8 -1.17,-1.82", Pie, true)]
    [InlineData("0,0 1.2,-1.4 1.9,-1.5 1.93,-1.47", Na, true)]
    [InlineData("0,0 0.05,-2 -0.4,-1.7", ShuGou, true)]
    [InlineData("0,0 0.6,-0.5 -0.6,-1 0.6,-1.5 -0.6,-2 0.6,-2.5 0,-3", Shu, false)]
    [InlineData("0,0 0.2,0.6 0.4,0 0.6,0.6 0.8,0 1,0.6 1.2,0", Heng, false)]
    public void ThroughTheSpacerAPathKeepsItsShape(string path, StrokeType type, bool kept)
    {
        var corners = path.Split(' ').Select(xy => new Vector2([.. xy.Split(',').Select(float.Parse)])).ToArray();
        var (points, spacer) = (new List<Vector2>(), new DragSpacer(corners[0]));
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            // Starts at 1 because the segment's start is already reached, and ends at 100, where
            // Lerp gives the corner itself.
            for (var step = 1; step <= 100; step++)
                spacer.MoveTo(Vector2.Lerp(from, to, step / 100f), points.Add);
        }

        // Must follow the last move: the dead band can hold back the end of the path, and the next
        // line wants the last corner exactly, such as 3.03,0.45.
        spacer.Finish(points.Add);
        Assert.Equal((corners[0], corners[^1]), (points[0], points[^1]));
        Assert.Equal(kept, StrokeRules.Puzzle.HasShape(type, points));
    }

    /// <summary>
    /// The wanted ends are 0 and 3. A gap of 0.8 passes and 0.81 does not; 0 and 0.5 fail because
    /// both lie near the same end, which leaves the other 2.5 away.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 3, true)]
    [InlineData(3, -0.8f, true)]
    [InlineData(0.81f, 3, false)]
    [InlineData(0, 0.5f, false)]
    public void BothEndsMustBeNearInEitherOrder(float first, float last, bool meet) =>
        Assert.Equal(meet, StrokeRules.Puzzle.EndsMeet(new(0, 0), new(3, 0), new(first, 0), new(last, 0)));
}
