namespace Kestro.Levels;

/// <summary>
/// Tells the type of a stroke by the strokes of the standard characters whose centre lines it follows most closely.
/// The types come from a list that covers only those characters; outlines of other forms draw the same strokes.
/// </summary>
internal sealed class StrokeTyping
{
    private const int PointsAStroke = 8;
    private const int Neighbours = 7;

    private readonly (Vector2[] Shape, StrokeType? Type)[] known;

    /// <param name="characters">Those whose every stroke has its type, or is known to have none.</param>
    public StrokeTyping(IEnumerable<Character> characters) => known =
    [
        .. characters
            .Where(character => character.Strokes.Any(stroke => stroke.Type is not null))
            .SelectMany(character => character.Strokes)
            .Select(stroke => (Shape(stroke.CentreLine), stroke.Type)),
    ];

    /// <summary>The type most of the nearest strokes have; null for a stroke with bends that no type fits.</summary>
    public StrokeType? TypeOf(Vector2[] centreLine)
    {
        var shape = Shape(centreLine);
        return known
            .OrderBy(other => Apart(shape, other.Shape))
            .Take(Neighbours)
            .GroupBy(other => other.Type)
            .MaxBy(votes => votes.Count())!
            .Key;
    }

    /// <summary>Points spread evenly along the line, from its start: shape, direction and size, not place.</summary>
    private static Vector2[] Shape(Vector2[] line) =>
        [.. line.Resample(PointsAStroke).Select(point => point - line[0])];

    private static float Apart(Vector2[] a, Vector2[] b)
    {
        var sum = 0f;
        for (var i = 0; i < PointsAStroke; i++)
            sum += Vector2.DistanceSquared(a[i], b[i]);
        return sum;
    }
}
