namespace Kestro.Levels;

/// <summary>All that the recogniser makes of some pointer samples: their ends, and the shapes that they have.</summary>
internal sealed class Drawing
{
    private readonly List<Vector2> points = [];
    private readonly StrokeType[] shapes;

    public Drawing(Vector2[] samples)
    {
        var spacer = new DragSpacer(samples[0]);
        foreach (var sample in samples)
            spacer.MoveTo(sample, points.Add);
        spacer.Finish(points.Add);
        shapes = Array.FindAll(Enum.GetValues<StrokeType>(), type => StrokeRules.Puzzle.HasShape(type, points));
    }

    public static Drawing[] Many(int count, Func<Vector2[]> draw) =>
        [.. Enumerable.Range(0, count).Select(_ => new Drawing(draw()))];

    public bool Hits(Target target) =>
        shapes.AsSpan().ContainsAny(target.Types)
        && StrokeRules.Puzzle.EndsMeet(target.Start, target.End, points[0], points[^1]);
}
