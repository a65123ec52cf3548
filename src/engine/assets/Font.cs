/*
 * Loads a typeface and measures its characters at size 1, remembering each width. Advance and At
 * work on one shared SKFont.
 */
using System.Text;
using SkiaSharp;

namespace Kestro.Engine;

public sealed class Font
{
    private readonly SKFont face;
    private readonly Dictionary<Rune, float> advances = [];

    internal Font(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        var typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException($"'{name}' is not a font.");
        face = new SKFont(typeface) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };
    }

    public static Font Regular => Named("Display");
    public static Font Bold => Named("Body-Bold");

    public static Font Named(string name) => Assets.Load<Font>($"{Assets.Root}Fonts/{name}.otf");

    public bool Has(Rune character) => face.ContainsGlyph(character.Value);

    /// <summary>The character's width at size 1.</summary>
    internal float Advance(Rune character)
    {
        // Metrics are linear and hinting is off, so widths scale with size: 500 measured at 1000
        // is kept as 0.5, which makes 12 at size 24.
        if (!advances.TryGetValue(character, out var width))
            advances[character] = width = At(1000).MeasureText(character.ToString()) / 1000;
        return width;
    }

    internal SKFont At(float size)
    {
        // This resizes the one face for whoever holds it, so a size lasts only until the next At,
        // or an Advance that has to measure.
        face.Size = size;
        return face;
    }
}
