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

    /// <summary>The whole characters that the character without that stroke looks like.</summary>
    public IEnumerable<Completion> Completions(Character completed, int stroke)
    {
        var rest = completed.Without(stroke);
        var (figure, frame) = (Normalise(rest), Frame(rest));
        return figuresByStrokeCount[figure.Length]
            .Where(other => other.Removed == -1 && other.Character.Text != completed.Text)
            .Select(other => Likeness(other.Character, completed, stroke, figure, frame, other.Strokes))
            .Where(completion => completion.Apart < Alike);
    }

    /// <summary>The characters that one stroke more turns the whole one into.</summary>
    public IEnumerable<Completion> Completions(Character whole)
    {
        var figure = Normalise(whole.Strokes);
        return figuresByStrokeCount[figure.Length]
            .Where(other => other.Removed >= 0 && other.Character.Text != whole.Text)
            .Select(other => Likeness(
                whole,
                other.Character,
                other.Removed,
                other.Strokes,
                Frame(other.Character.Without(other.Removed)),
                figure))
            .Where(completion => completion.Apart < Alike);
    }

    private static Completion Likeness(
        Character whole,
        Character completed,
        int stroke,
        Vector2[][] rest,
        (Vector2 Centre, Vector2 Size) from,
        Vector2[][] wholeFigure)
    {
        var to = Frame(whole.Strokes);
        return new(whole, completed, stroke, point => to.Centre + (point - from.Centre) / from.Size * to.Size,
            Math.Max(Worst(rest, wholeFigure), Worst(wholeFigure, rest)));
    }

    private static bool Covers(Vector2[][] strokes, Vector2[][] others) => Worst(strokes, others) < Alike;

    /// <summary>How far the stroke that lies furthest from every other lies from its nearest.</summary>
    private static float Worst(Vector2[][] strokes, Vector2[][] others) =>
        strokes.Max(stroke => others.Min(other => MeanDistance(stroke, other)));

    private static float MeanDistance(Vector2[] a, Vector2[] b)
    {
        var sum = 0f;
        for (var i = 0; i < PointsPerStroke; i++)
            sum += Vector2.Distance(a[i], b[i]);
        return sum / PointsPerStroke;
    }

    private static Vector2[][] Normalise(Stroke[] strokes)
    {
        var (centre, size) = Frame(strokes);
        return Array.ConvertAll(strokes, stroke =>
            Array.ConvertAll(stroke.CentreLine.Resample(PointsPerStroke), point => (point - centre) / size));
    }

    /// <summary>The centre of the strokes' bounds, and the size by which they are compared.</summary>
    private static (Vector2 Centre, Vector2 Size) Frame(Stroke[] strokes)
    {
        var bounds = strokes.Select(stroke => stroke.CentreLine).Bounds();
        return (bounds.Center, Vector2.Max(bounds.Size, new Vector2(Board.GlyphUnits / 4)));
    }

    /// <summary>A character less one stroke that looks like a whole one.</summary>
    /// <param name="Map">Lays the strokes of the first onto the second, in glyph units.</param>
    /// <param name="Apart">How far the stroke furthest from its partner lies from it, in a box of size 1.</param>
    public sealed record Completion(
        Character Whole, Character Completed, int Stroke, Func<Vector2, Vector2> Map, float Apart)
    {
        public Vector2[] Line => Array.ConvertAll(Completed.Strokes[Stroke].CentreLine, point => Map(point));
    }

    /// <param name="Removed">The index of the stroke left out; -1 for the whole character.</param>
    private sealed record Figure(Character Character, int Removed, Vector2[][] Strokes);
}
