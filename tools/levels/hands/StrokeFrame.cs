namespace Kestro.Levels;

/// <summary>
/// A reference stroke as a hand aims at it, with its hook drawn at some share of its length, and the directions
/// along it (start to end) and across it (a quarter turn anticlockwise) in which the ends of drawings are measured.
/// Lengths are in world units; offsets along are counted per square root of the stroke's length, since real ends
/// stray along a long stroke about that much further than along a short one, and across hardly further.
/// </summary>
internal sealed record StrokeFrame(Vector2[] Line, Vector2 Along, Vector2 Across)
{
    private float AlongScale { get; } = MathF.Sqrt(Math.Max(Line.PathLength(), 0.01f));

    /// <param name="hookShare">How long the hook is drawn, as a share of its length; 1 draws it as it is.</param>
    public static StrokeFrame Of(Vector2[] line, StrokeType? type, float hookShare = 1)
    {
        var aimed = IsHooked(type) && hookShare != 1 ? WithHook(line, hookShare) : line;
        var along = Vector2.Normalize(aimed.Chord() == Vector2.Zero ? line.Chord() : aimed.Chord());
        return new(aimed, along, new Vector2(-along.Y, along.X));
    }

    public static bool IsHooked(StrokeType? type) => type is StrokeType.ShuGou or StrokeType.HengGou;

    /// <summary>The hook runs from the corner, the point furthest from the chord, to the end.</summary>
    public static int Corner(Vector2[] line)
    {
        var (chord, origin) = (Vector2.Normalize(line.Chord()), line[0]);
        return line.Index().MaxBy(point => Math.Abs(Cross(chord, point.Item - origin))).Index;
    }

    /// <summary>The point of a drawing that lies furthest on in the direction of the reference's shaft.</summary>
    public static int DrawnCorner(Vector2[] drawn, Vector2[] reference)
    {
        var shaft = reference[Corner(reference)] - reference[0];
        return drawn.Index().MaxBy(point => Vector2.Dot(point.Item - drawn[0], shaft)).Index;
    }

    /// <summary>A vector in this frame's terms: how far along, and how far across.</summary>
    public Vector2 Measure(Vector2 offset) =>
        new(Vector2.Dot(offset, Along) / AlongScale, Vector2.Dot(offset, Across));

    /// <summary>The vector that lies so far along and across.</summary>
    public Vector2 Place(Vector2 measured) => Along * measured.X * AlongScale + Across * measured.Y;

    /// <summary>How far the ends move for offsets of start along, start across, end along and end across.</summary>
    public (Vector2 Start, Vector2 End) Shifts(float[] offsets) =>
        (Place(new(offsets[0], offsets[1])), Place(new(offsets[2], offsets[3])));

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2[] WithHook(Vector2[] line, float share)
    {
        var corner = Corner(line);
        return [.. line[..corner], .. line[corner..].Select(point => line[corner] + (point - line[corner]) * share)];
    }
}
