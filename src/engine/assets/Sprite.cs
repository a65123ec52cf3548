using SkiaSharp;

namespace Kestro.Engine;

/// <summary>A picture that an <see cref="Image"/> shows: a drawing, sharp at any size, or a texture.</summary>
public sealed class Sprite
{
    private static readonly SKSamplingOptions Fine = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly Action<SKCanvas> draw;

    public Sprite(Texture texture, string name = "")
        : this(name, new Vector2(texture.Width, texture.Height), canvas => canvas.DrawImage(texture.Pixels, 0, 0, Fine))
    {
    }

    internal Sprite(string name, Vector2 size, Action<SKCanvas> draw)
    {
        (Name, Size, this.draw) = (name, size, draw);
        Extent = SKRect.Create(size.X, size.Y);
    }

    public string Name { get; }

    /// <summary>The natural size in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The borders that keep their size when the sprite is stretched; all zero for a plain sprite.</summary>
    public Edges Slice { get; internal init; }

    /// <summary>What the drawing covers, y downwards. A character's strokes may reach beyond its box.</summary>
    internal SKRect Extent { get; init; }

    /// <summary>Draws the sprite at its natural size, y downwards from the origin.</summary>
    public void Draw(SKCanvas canvas) => draw(canvas);

    /// <summary>What the sprite covers when its box is laid over a rectangle.</summary>
    internal Rect Cover(Rect box)
    {
        var k = box.Size / Size;
        return new Rect(
            box.X + Extent.Left * k.X, box.Max.Y - Extent.Bottom * k.Y, Extent.Width * k.X, Extent.Height * k.Y);
    }

    internal SKImage Bake(Vector2 size) => BakedPictures.Get(this, size, static (sprite, canvas, pixels) =>
    {
        if (sprite.Slice == default)
            sprite.DrawStretched(canvas, pixels);
        else
            sprite.DrawSliced(canvas, pixels);
    });

    private void DrawStretched(SKCanvas canvas, SKSizeI pixels)
    {
        canvas.Scale(pixels.Width / Extent.Width, pixels.Height / Extent.Height);
        canvas.Translate(-Extent.Left, -Extent.Top);
        draw(canvas);
    }

    private void DrawSliced(SKCanvas canvas, SKSizeI pixels)
    {
        // Too small for its borders, the sprite shrinks evenly, so that round ends stay round.
        var scale = Math.Min(Painter.Scale, Math.Min(
            pixels.Width / (Slice.Left + Slice.Right + 1), pixels.Height / (Slice.Top + Slice.Bottom + 1)));
        var whole = new SKSizeI((int)MathF.Ceiling(Size.X * scale), (int)MathF.Ceiling(Size.Y * scale));
        using var natural = Texture.Draw(whole.Width, whole.Height, target => DrawStretched(target, whole)).Pixels;
        var middle = new SKRectI(
            (int)(Slice.Left * scale), (int)(Slice.Top * scale),
            whole.Width - (int)(Slice.Right * scale), whole.Height - (int)(Slice.Bottom * scale));
        canvas.DrawImageNinePatch(natural, middle, SKRect.Create(pixels), SKFilterMode.Linear, null);
    }
}
