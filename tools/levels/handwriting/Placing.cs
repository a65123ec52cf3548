namespace Kestro.Levels;

/// <summary>Where one handwritten stroke lands on the board, or why it was given up.</summary>
/// <param name="Stroke">The stroke on the board, in glyph units; null when given up.</param>
/// <param name="Misfit">
/// How far, on average, the writer's other strokes lie from the shown ones that they stand for once laid on them, in
/// glyph units; not a number when their counts differ.
/// </param>
public sealed record Placing(Vector2[]? Stroke, float Misfit, Placing.GivenUp? Why)
{
    public enum GivenUp
    {
        /// <summary>The writer's form of the character has another number of strokes than the glyph.</summary>
        OtherStrokeCount,

        /// <summary>The writer's other strokes do not fit the shown ones.</summary>
        OthersDoNotFit,
    }
}
