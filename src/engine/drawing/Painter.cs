using SkiaSharp;

namespace Kestro.Engine;

/// <summary>What a <see cref="Graphic"/> draws with. The canvas is in the object's own space, y upwards.</summary>
public sealed class Painter
{
    // In square canvas units. Only a glow is turned at such a size, and smoothing it would take most of a frame.
    private const float LargestSmoothlyTurned = 1000 * 1000;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SKPaint paint = new();
    private SKMatrix origin;
    private DrawItem item;

    /// <summary>
    /// Pixels to a canvas unit. Pictures are baked at this scale, so that drawing them is a plain copy.
    /// </summary>
    public static float Scale => Screen.Height / Screen.CanvasSize.Y;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>An anti-aliased fill in the colour, faded by the groups above. Valid until the next call.</summary>
    public SKPaint Paint(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = (color with { A = color.A * item.Inherited.Alpha }).ToSkia();
        return paint;
    }

    /// <summary>Fills a rectangle with a flat colour, through the graphic's material.</summary>
    public void Fill(Rect rect, Color color)
    {
        Paint(color).IsAntialias = Canvas.TotalMatrix.SkewX != 0;
        item.Graphic.Material?.Apply(paint, rect, null, color);
        Canvas.DrawRect(rect.ToSkia(), paint);
    }

    /// <summary>Draws a picture over a rectangle, tinted, through the graphic's material.</summary>
    public void Draw(SKImage picture, Rect rect, Color tint)
    {
        Paint(Color.White with { A = tint.A }).IsAntialias = false;
        if (tint with { A = 1 } != Color.White)
        {
            using var filter = SKColorFilter.CreateBlendMode((tint with { A = 1 }).ToSkia(), SKBlendMode.Modulate);
            paint.ColorFilter = filter;
        }

        if (item.Graphic.Material?.Apply(paint, rect, picture, tint) == true)
        {
            Canvas.DrawRect(rect.ToSkia(), paint);
            return;
        }

        var local = Canvas.TotalMatrix;
        var placed = local.PreConcat(FromPicture(rect, picture.Width, picture.Height));
        var unscaled = placed is { SkewX: 0, SkewY: 0 }
            && MathF.Abs(placed.ScaleX - 1) * picture.Width < 0.6f
            && MathF.Abs(placed.ScaleY - 1) * picture.Height < 0.6f;
        var turnsLarge = placed.SkewX != 0 && rect.Width * rect.Height > LargestSmoothlyTurned;
        paint.IsAntialias = placed.SkewX != 0 && !turnsLarge;
        Canvas.SetMatrix(unscaled ? SKMatrix.CreateTranslation(Snap(placed.TransX), Snap(placed.TransY)) : placed);
        Canvas.DrawImage(picture, 0, 0, unscaled || turnsLarge ? Exact : Smooth, paint);
        Canvas.SetMatrix(local);
    }

    /// <summary>Maps a picture of that size, y downwards, onto a rectangle.</summary>
    public static SKMatrix FromPicture(Rect rect, float width, float height) =>
        SKMatrix.CreateScaleTranslation(rect.Width / width, -rect.Height / height, rect.X, rect.Max.Y);

    internal static bool Shows(in DrawItem item) => item.Opacity > 0 && !item.Area.IsEmpty;

    internal void Paint(SKCanvas surface, SKRectI area, ReadOnlySpan<DrawItem> items, SKSurface? background = null)
    {
        (Canvas, origin) = (surface, surface.TotalMatrix);
        surface.Save();
        surface.ClipRect(area);
        if (background is null)
            surface.Clear(SKColors.Black);
        else
            background.Draw(surface, 0, 0, null);
        foreach (var next in items)
        {
            if (!Shows(next) || !next.Area.IntersectsWith(area))
                continue;
            item = next;
            var depth = surface.Save();
            Clip(item.Inherited.Mask);
            surface.SetMatrix(origin.PreConcat(item.Matrix));
            Log.Guard(this, static self => self.item.Graphic.Draw(self));
            surface.RestoreToCount(depth);
        }

        surface.Restore();
    }

    private static float Snap(float pixel) => MathF.Floor(pixel + 0.501f);

    private void Clip(Mask? mask)
    {
        for (; mask is not null; mask = mask.Owner.Parent?.GetAbove<Mask>())
        {
            Canvas.SetMatrix(origin.PreConcat(DrawList.ToSurface(mask.Owner)));
            using var shape = new SKRoundRect(mask.Owner.Rect.ToSkia(), mask.Radius);
            Canvas.ClipRoundRect(shape, antialias: mask.Radius > 0);
        }
    }
}
