namespace Kestro.Levels;

/// <summary>One brush stroke, in glyph units.</summary>
/// <param name="Type">None for a stroke with bends that the recogniser has no test for.</param>
internal sealed record Stroke(Outline Outline, Vector2[] CentreLine, StrokeType? Type)
{
    public Stroke Moved(Func<Vector2, Vector2> move) => new(Outline.Moved(move), [.. CentreLine.Select(move)], Type);
}
