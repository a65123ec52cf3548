namespace Kestro.Levels;

/// <summary>
/// Where the puzzle screen shows a glyph. Glyph units are those of the atlas: a box of 1024, y downwards.
/// </summary>
public static class Board
{
    public const float GlyphUnits = 1024;

    /// <summary>
    /// The glyph's picture in canvas units about the centre, as in the screen's template. The recogniser's tolerance
    /// is fixed, so a smaller box would take more scribbles and a larger one fewer honest strokes.
    /// </summary>
    public static readonly Rect GlyphBox = new(-400, -430, 800, 800);

    /// <summary>How far a centre line may leave the box, in glyph units, and still lie on the paper.</summary>
    public static readonly Rect Paper = Rect.Between(new(-40, -5), new(1064, 1029));

    public static Vector2 ToWorld(Vector2 glyphPoint)
    {
        var share = new Vector2(glyphPoint.X, GlyphUnits - glyphPoint.Y) / GlyphUnits;
        return (GlyphBox.Min + share * GlyphBox.Size) * Camera.UIHeight / Screen.CanvasSize.Y;
    }

    public static Vector2[] ToWorld(Vector2[] glyphLine) => Array.ConvertAll(glyphLine, ToWorld);

    /// <summary>Whether a point in world units lies on the paper.</summary>
    public static bool IsOnPaper(Vector2 world) => Rect.Between(ToWorld(Paper.Min), ToWorld(Paper.Max)).Contains(world);
}
