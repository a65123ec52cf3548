using SkiaSharp;

namespace Kestro.Engine;

/// <summary>
/// Keeps one surface up to date with the scene, drawing again only the areas that changed. What lies behind the
/// foremost dialog's backdrop is kept as a picture, so that motion in the dialog does not draw it anew.
/// </summary>
public sealed class Renderer
{
    private readonly Painter painter = new();
    private readonly DamageTracker back = new();
    private readonly DamageTracker front = new();
    private SKSurface? background;
    private long revision = -1;
    private long layoutRevision = -1;

    /// <summary>The scene as it stands, or the part of it in a rectangle of screen pixels.</summary>
    /// <param name="size">The picture's size, when it is not the rectangle's.</param>
    public static Texture Capture(Rect? pixels = null, Vector2? size = null)
    {
        var area = pixels ?? new Rect(0, 0, Screen.Width, Screen.Height);
        var picture = size ?? area.Size;
        return Texture.Draw((int)picture.X, (int)picture.Y, canvas =>
        {
            var origin = SKMatrix.CreateTranslation(-MathF.Round(area.X), MathF.Round(area.Max.Y) - Screen.Height);
            canvas.SetMatrix(origin.PostConcat(SKMatrix.CreateScale(picture.X / area.Width, picture.Y / area.Height)));
            new Painter().Paint(canvas, DrawList.WholeScreen, DrawList.Uncovered);
        });
    }

    /// <summary>Forgets what the surface holds, so that the next update draws all of it.</summary>
    public void Invalidate() => revision = layoutRevision = -1;

    /// <summary>Returns the areas that were drawn; none when nothing changed.</summary>
    public List<SKRectI> Update(SKCanvas surface)
    {
        front.Areas.Clear();
        if (revision == Stage.Revision)
            return front.Areas;
        var items = DrawList.Uncovered;
        var backdrop = DrawList.LastToFillTheScreen(items, opaque: false);
        var behind = UpdateBackground(items[..backdrop]);
        (revision, layoutRevision) = (Stage.Revision, Stage.OrderRevision);
        foreach (var area in back.Areas)
            front.Add(area);
        front.FindChanges(items[backdrop..]);
        foreach (var area in front.Areas)
            painter.Paint(surface, area, items[backdrop..], behind);
        return front.Areas;
    }

    private SKSurface UpdateBackground(ReadOnlySpan<DrawItem> items)
    {
        if (background?.Canvas.DeviceClipBounds != DrawList.WholeScreen)
        {
            background?.Dispose();
            background = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Bgra8888));
        }

        back.Areas.Clear();
        if (layoutRevision != Stage.OrderRevision)
            back.Add(DrawList.WholeScreen);
        back.FindChanges(items);
        foreach (var area in back.Areas)
            painter.Paint(background.Canvas, area, items);
        return background;
    }
}
