namespace Kestro.Levels;

/// <summary>One brush stroke, in glyph units.</summary>
/// <param name="Type">None for a stroke with bends that the recogniser has no test for.</param>
internal sealed record Stroke(Outline Outline, Vector2[] CentreLine, StrokeType? Type)
{
    /// <summary>How far along the line, in glyph units, its run at a point is taken from, either side.</summary>
    private const float Run = 40;

    public Stroke Moved(Func<Vector2, Vector2> move) => new(Outline.Moved(move), [.. CentreLine.Select(move)], Type);

    /// <summary>
    /// The same stroke along another centre line: each point of the outline keeps its share of the way along the
    /// line and its offset from it, turned as the line turns there and scaled by the weight.
    /// </summary>
    public Stroke LaidAlong(Vector2[] line, float weight)
    {
        if (weight == 1 && line.SequenceEqual(CentreLine))
            return this;
        var stretch = Run / CentreLine.PathLength();
        return new(Outline.Moved(Carried), line, Type);

        Vector2 Carried(Vector2 point)
        {
            var share = CentreLine.NearestShare(point);
            var (from, to) = (CentreLine.DirectionAt(share, stretch), line.DirectionAt(share, stretch));
            var offset = point - CentreLine.At(share);
            var (along, across) = (Vector2.Dot(offset, from), Vector2.Dot(offset, Across(from)));
            return line.At(share) + weight * (along * to + across * Across(to));
        }
    }

    private static Vector2 Across(Vector2 direction) => new(-direction.Y, direction.X);
}
