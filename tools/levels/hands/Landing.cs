namespace Kestro.Levels;

/// <summary>
/// Where one real stroke landed against the stroke that it stands for, in world units, in the frame of the
/// reference with its hook drawn as long as the writer drew it.
/// </summary>
/// <param name="Ends">
/// Start along, start across, end along, end across: the ends' offsets from the reference's, as its frame counts them.
/// </param>
/// <param name="Reversed">Drawn from the reference's end to its start.</param>
/// <param name="Bow">
/// How far the drawing bulges from its chord, across and as a share of the chord, beyond the reference's own
/// bulge; null where only the corners of the stroke were recorded, or for a hook.
/// </param>
/// <param name="HookShare">How long the hook was drawn, as a share of the reference's; null for other types.</param>
/// <param name="LengthShare">The length drawn, as a share of the reference's.</param>
internal sealed record Landing(
    StrokeType Type, float[] Ends, bool Reversed, float? Bow, float? HookShare, float LengthShare)
{
    /// <summary>Fewer points than this were the corners of a stroke, not its course.</summary>
    private const int RecordedDensely = 6;

    /// <summary>A hook drawn shorter than this share of the reference's was left out.</summary>
    public const float HookLeftOut = 0.25f;

    /// <param name="reference">The stroke's centre line on the board.</param>
    /// <param name="drawn">The writer's stroke, placed on the board, as recorded.</param>
    public static Landing? Measure(StrokeType type, Vector2[] reference, Vector2[] drawn)
    {
        if (drawn.Length < 2 || reference.Chord() == Vector2.Zero)
            return null;
        var reversed = Vector2.Distance(drawn[0], reference[0]) + Vector2.Distance(drawn[^1], reference[^1])
            > Vector2.Distance(drawn[^1], reference[0]) + Vector2.Distance(drawn[0], reference[^1]);
        var forwards = reversed ? [.. Enumerable.Reverse(drawn)] : drawn;
        float? hookShare = StrokeFrame.IsHooked(type) ? HookDrawn(reference, forwards) : null;
        var frame = StrokeFrame.Of(reference, type, hookShare ?? 1);
        var (start, end) = (frame.Measure(forwards[0] - frame.Line[0]), frame.Measure(forwards[^1] - frame.Line[^1]));
        float? bow = hookShare is null && drawn.Length >= RecordedDensely ? Bulge(forwards) - Bulge(reference) : null;
        var lengthShare = forwards.PathLength() / reference.PathLength();
        return new(type, [start.X, start.Y, end.X, end.Y], reversed, bow, hookShare, lengthShare);
    }

    /// <summary>The signed bulge of the point furthest from the chord, as a share of the chord's length.</summary>
    public static float Bulge(Vector2[] line)
    {
        var chord = line.Chord();
        if (chord == Vector2.Zero)
            return 0;
        var (unit, origin) = (Vector2.Normalize(chord), line[0]);
        return line.Select(point => StrokeFrame.Cross(unit, point - origin)).MaxBy(Math.Abs) / chord.Length();
    }

    private static float HookDrawn(Vector2[] reference, Vector2[] drawn)
    {
        var corner = reference[StrokeFrame.Corner(reference)];
        var drawnCorner = drawn[StrokeFrame.DrawnCorner(drawn, reference)];
        var hook = Vector2.Distance(corner, reference[^1]);
        return hook == 0 ? 1 : Vector2.Distance(drawnCorner, drawn[^1]) / hook;
    }
}
