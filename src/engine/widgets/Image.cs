using SkiaSharp;

namespace Kestro.Engine;

/// <summary>The side that a partly filled image grows from.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Clock,
}

/// <summary>Shows a sprite over its rectangle, or a flat colour while it has none.</summary>
public class Image : Graphic
{
    /// <summary>How many pictures have been set or asked for, so that one that arrives late can tell.</summary>
    private int asks;

    /// <summary>Setting it is the last word: a picture asked for before and still on its way is not put on.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            asks++;
            Change(ref field, value);
        }
    }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float Fill { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillFrom FillFrom { get; set => Change(ref field, value); }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepAspect { get; set => Change(ref field, value); }

    /// <summary>
    /// Draws the sprite's paths in every frame. For a large, simple sprite that turns, that beats turning a bitmap.
    /// </summary>
    public bool AsPaths { get; set => Change(ref field, value); }

    /// <summary>The pointer passes through where the sprite's alpha is below this.</summary>
    public float AlphaHitThreshold { get; set; }

    protected internal override Rect Bounds => Sprite?.Cover(Box) ?? Owner.Rect;

    private Rect Box
    {
        get
        {
            var rect = Owner.Rect;
            if (!KeepAspect || Sprite is null)
                return rect;
            var size = Sprite.Size * Math.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
            return new Rect(rect.Center - size / 2, size);
        }
    }

    public void SetNativeSize() => Owner.Size = Sprite?.Size ?? Owner.Size;

    /// <summary>
    /// Asks for a picture that may arrive later. The image shows the last picture asked for or set, whichever load
    /// ends first, so that one asked for earlier never replaces it.
    /// </summary>
    public SpriteAsk AskForSprite() => new(this, ++asks);

    internal bool IsLatestAsk(int ask) => ask == asks && !IsDestroyed;

    protected internal override void Draw(Painter painter)
    {
        var bounds = Bounds;
        if (Fill < 1)
            ClipToFill(painter.Canvas, bounds);
        if (Sprite is null)
        {
            painter.Fill(bounds, Color);
        }
        else if (AsPaths && Material is null && painter.Paint(Color).Color == SKColors.White)
        {
            painter.Canvas.Concat(Painter.FromPicture(Box, Sprite.Size.X, Sprite.Size.Y));
            Sprite.Draw(painter.Canvas);
        }
        else
        {
            painter.Draw(Sprite.Bake(bounds.Size), bounds, Color);
        }
    }

    protected internal override bool Contains(Vector2 point) =>
        base.Contains(point)
        && (AlphaHitThreshold <= 0 || Sprite is null || AlphaAt(Sprite, point) >= AlphaHitThreshold);

    private float AlphaAt(Sprite sprite, Vector2 point)
    {
        var bounds = Bounds;
        if (!bounds.Contains(point))
            return 0;
        var (shown, share) = (new Texture(sprite.Bake(bounds.Size)), (point - bounds.Min) / bounds.Size);
        return shown.GetPixel((int)(share.X * shown.Width), (int)(share.Y * shown.Height)).A;
    }

    private void ClipToFill(SKCanvas canvas, Rect rect)
    {
        if (FillFrom == FillFrom.Clock)
        {
            using var sector = new SKPathBuilder();
            sector.MoveTo(rect.Center.X, rect.Center.Y);
            sector.ArcTo(rect.Grown(rect.Size.Length()).ToSkia(), 90, -360 * Fill, forceMoveTo: false);
            using var path = sector.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }

        var part = rect.Size * Fill;
        canvas.ClipRect((FillFrom switch
        {
            FillFrom.Left => rect with { Width = part.X },
            FillFrom.Right => rect with { X = rect.Max.X - part.X, Width = part.X },
            FillFrom.Bottom => rect with { Height = part.Y },
            _ => rect with { Y = rect.Max.Y - part.Y, Height = part.Y },
        }).ToSkia());
    }
}
