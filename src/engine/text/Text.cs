using SkiaSharp;

namespace Kestro.Engine;

public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Text that wraps in its rectangle and shrinks rather than be cut off.</summary>
public class Text : Graphic
{
    private TextLayout? layout;

    [Authored("text")]
    public string Value { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>The font when the text is not bold; null for the regular one.</summary>
    public Font? Font { get; set => Change(ref field, value); }

    public bool Bold { get; set => Change(ref field, value); }
    public float FontSize { get; set => Change(ref field, value); } = 40;

    /// <summary>The distance from line to line, in font sizes.</summary>
    public float LineSpacing { get; set => Change(ref field, value); } = 1.35f;

    public float LetterSpacing { get; set => Change(ref field, value); }
    public TextAlign Align { get; set => Change(ref field, value); } = TextAlign.Center;

    /// <summary>When off, text that is too long keeps its size and runs past the rectangle's height.</summary>
    public bool Shrinks { get; set => Change(ref field, value); } = true;

    /// <summary>Whether "&lt;color=#rrggbb&gt;…&lt;/color&gt;" colours a stretch of text.</summary>
    public bool ReadsTags { get; set => Change(ref field, value); } = true;

    /// <summary>When set, each line shades from <see cref="Graphic.Color"/> at its top to this.</summary>
    public Color? BottomColor { get; set => Change(ref field, value); }

    public Color OutlineColor { get; set => Change(ref field, value); } = Color.Black;
    public float OutlineWidth { get; set => Change(ref field, value); }
    public Color ShadowColor { get; set => Change(ref field, value); } = Color.Clear;
    public Vector2 ShadowOffset { get; set => Change(ref field, value); } = new(0, -4);

    /// <summary>Switches the shadow off without losing its colour.</summary>
    public bool CastsShadow { get; set => Change(ref field, value); } = true;

    public TextLayout Layout => layout is not null && layout.Box == Owner.Rect ? layout : layout = new(this, Shrinks);

    /// <summary>The height that the text needs at its present width and full size.</summary>
    public float PreferredHeight => new TextLayout(this, shrinks: false).Extent.Height;

    /// <summary>What is laid out, for a text that has markup of its own.</summary>
    protected internal virtual string Shown => Value;

    protected internal override Rect Bounds
    {
        get
        {
            if (Value.Length == 0)
                return default;
            // The margin leaves room for tone marks and descenders; whole pixels keep the baked text sharp.
            var ink = Layout.Extent.Grown(OutlineWidth + ShadowOffset.Length() + Layout.FontSize * 0.25f);
            return new Rect(ink.Min, Vector2.Round(ink.Size * Painter.Scale) / Painter.Scale);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var picture = BakedPictures.Get(Layout, Bounds.Size, static (layout, canvas, _) => layout.Text.Bake(canvas));
        painter.Draw(picture, Bounds, Color.White with { A = Color.A });
    }

    /// <summary>
    /// The stretch of <see cref="Shown"/> from this index that only keeps room free, if there is one.
    /// </summary>
    protected internal virtual (int Length, Vector2 Size)? BlankAt(int index) => null;

    protected override void Changed()
    {
        layout = null;
        base.Changed();
    }

    private void Bake(SKCanvas canvas)
    {
        canvas.Scale(Painter.Scale);
        canvas.Translate(-Bounds.X, Bounds.Max.Y);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = OutlineWidth * 2,
        };
        paint.Style = OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        if (CastsShadow && ShadowColor.A > 0)
            DrawLetters(canvas, paint, ShadowOffset, ShadowColor);
        if (OutlineWidth > 0)
            DrawLetters(canvas, paint, Vector2.Zero, OutlineColor);
        paint.Style = SKPaintStyle.Fill;
        DrawLetters(canvas, paint, Vector2.Zero, null);
    }

    private void DrawLetters(SKCanvas canvas, SKPaint paint, Vector2 offset, Color? flat)
    {
        var font = Layout.Font.At(Layout.FontSize);
        foreach (var letter in Layout.Letters)
        {
            var box = letter.Box;
            using var shade = (flat ?? letter.Color) is null && BottomColor is { } bottom
                ? SKShader.CreateLinearGradient(
                    new SKPoint(0, -box.Max.Y), new SKPoint(0, -box.Y),
                    [(Color with { A = 1 }).ToSkia(), bottom.ToSkia()], [0.2f, 0.9f], SKShaderTileMode.Clamp)
                : null;
            paint.Shader = shade;
            paint.Color = (flat ?? letter.Color ?? Color with { A = 1 }).ToSkia();
            var baseline = box.Y + TextLayout.Descent * box.Height + offset.Y;
            if (letter.Character.Value != '\n' && letter.Blank is null)
                canvas.DrawText($"{letter.Character}", box.X + offset.X, -baseline, SKTextAlign.Left, font, paint);
        }
    }
}
