namespace Kestro.Levels;

/// <summary>
/// Real handwriting measured against the reference glyphs: each stroke is placed on the board as the puzzles place
/// it, by laying the writer's other strokes onto the glyph's, and its landing is taken from there.
/// </summary>
internal static class RealStrokes
{
    /// <summary>
    /// Where the typed strokes of every drawing that has the glyph's number of strokes landed, however far from the
    /// gap: a placing is given up only where the writer's other strokes do not fit the glyph's.
    /// </summary>
    public static IEnumerable<Landing> Landings(Character glyph, IEnumerable<Handwriting> drawings) =>
        from drawing in drawings
        let lines = drawing.Lines()
        where lines.Length == glyph.Strokes.Length
        from index in Enumerable.Range(0, lines.Length)
        let stroke = glyph.Strokes[index]
        where stroke.Type is not null
        let placed = StrokePlacing.Place(
            lines, [.. glyph.Without(index).Select(other => other.CentreLine)], stroke.CentreLine).Stroke
        where placed is not null
        let landing = Landing.Measure(stroke.Type!.Value, Board.ToWorld(stroke.CentreLine), Board.ToWorld(placed))
        where landing is not null
        select landing;
}
