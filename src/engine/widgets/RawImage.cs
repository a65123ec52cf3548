namespace Kestro.Engine;

/// <summary>Shows a texture over its rectangle, and nothing while it has none.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set => Change(ref field, value); }

    protected internal override void Draw(Painter painter)
    {
        if (Texture is not null)
            painter.Draw(Texture.Pixels, Owner.Rect, Color);
    }
}
