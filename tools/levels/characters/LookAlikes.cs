namespace Kestro.Levels;

/// <summary>Finds out whether what is left of a character could be read, or completed, as something else.</summary>
internal sealed class LookAlikes
{
    private const int PointsPerStroke = 5;

    /// <summary>Figures are alike when no stroke lies farther than this from its partner, in a box of size 1.</summary>
    private const float Alike = 0.17f;

    private readonly ILookup<int, Figure> figuresByStrokeCount;

    public LookAlikes(IEnumerable<Character> characters)
    {
        figuresByStrokeCount = characters
            .Where(character => character.Strokes.Length > 1)
            .SelectMany(character => Enumerable.Range(-1, character.Strokes.Length + 1)
                .Select(removed => new Figure(character, removed, Normalise(character.Without(removed)))))
            .ToLookup(figure => figure.Strokes.Length);
    }

    /// <summary>
    /// Whether the rest looks like a whole character, or like any character short of some other stroke.
    /// </summary>
    public bool IsAmbiguous(Character character, int removed)
    {
        var rest = Normalise(character.Without(removed));
        return figuresByStrokeCount[rest.Length].Any(other =>
            (other.Character.Text != character.Text || other.Removed != removed)
            && Covers(rest, other.Strokes) && Covers(other.Strokes, rest));
    }

    private static bool Covers(Vector2[][] strokes, Vector2[][] others) =>
        strokes.All(stroke => others.Any(other => MeanDistance(stroke, other) < Alike));

    private static float MeanDistance(Vector2[] a, Vector2[] b)
    {
        var sum = 0f;
        for (var i = 0; i < PointsPerStroke; i++)
            sum += Vector2.Distance(a[i], b[i]);
        return sum / PointsPerStroke;
    }

    private static Vector2[][] Normalise(Stroke[] strokes)
    {
        var bounds = strokes.Select(stroke => stroke.CentreLine).Bounds();
        var size = Vector2.Max(bounds.Size, new Vector2(Board.GlyphUnits / 4));
        return Array.ConvertAll(strokes, stroke =>
            Array.ConvertAll(stroke.CentreLine.Resample(PointsPerStroke), point => (point - bounds.Center) / size));
    }

    /// <param name="Removed">The index of the stroke left out; -1 for the whole character.</param>
    private sealed record Figure(Character Character, int Removed, Vector2[][] Strokes);
}
