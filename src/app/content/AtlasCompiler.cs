/*
 * Turns drawing sources into the bytes of one sprite atlas each. FromSvg takes a sprite from every
 * SVG file through ReadSvg, and FromOutlines takes one from every line of a table through
 * RecordGlyph. Both gather name, size, slice and picture, then hand the list to
 * SpriteAtlas.Encode. A source that cannot be read is reported and left out, so the atlas still
 * holds the rest.
 */
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Kestro.App;

/// <summary>Records drawings as Skia pictures, so that the running game needs no SVG parser.</summary>
internal static class AtlasCompiler
{
    private const float GlyphBox = 1024;

    private static readonly SKColor[] GlyphColors = [new(0x2b, 0x21, 0x18), new(0xdd, 0x3b, 0x2a)];

    public static byte[] FromSvg(IEnumerable<string> files, Action<ContentError> report)
    {
        var sprites = new List<(string, Vector2, Edges, SKPicture)>();
        foreach (var file in files)
        {
            try
            {
                sprites.Add(ReadSvg(file));
            }
            catch (Exception error) when (error is XmlException or FormatException)
            {
                report(new ContentError(file, (error as XmlException)?.LineNumber ?? 1, error.Message));
            }
        }

        return SpriteAtlas.Encode(sprites);
    }

    /// <summary>
    /// Each line is a name, the outline in ink and, optionally, an outline in vermilion, between tabs.
    /// </summary>
    public static byte[] FromOutlines(string file, Action<ContentError> report)
    {
        var sprites = new List<(string, Vector2, Edges, SKPicture)>();
        foreach (var (index, line) in File.ReadLines(file).Index().Where(line => line.Item is not ("" or ['#', ..])))
        {
            var columns = line.Split('\t', StringSplitOptions.RemoveEmptyEntries);
            var outlines = columns.Skip(1).Select(SKPath.ParseSvgPathData).ToArray();
            // ParseSvgPathData gives null for a path that it cannot read, which sends the whole
            // line to the error branch.
            if (outlines.Length is 1 or 2 && outlines.All(outline => outline is not null))
                sprites.Add((columns[0], new Vector2(GlyphBox), default, RecordGlyph(outlines)));
            else
                report(new ContentError(file, index + 1, "expected a name and one or two outlines"));
        }

        return SpriteAtlas.Encode(sprites);
    }

    private static (string, Vector2, Edges, SKPicture) ReadSvg(string file)
    {
        var root = XElement.Load(file);
        var box = TemplateValue.Read<Edges>((string?)root.Attribute("viewBox") ?? "");
        // The size is overwritten from the viewBox, so that the drawing, the recording area and
        // the sprite's size agree.
        root.SetAttributeValue("width", box.Right);
        root.SetAttributeValue("height", box.Bottom);
        using var svg = new SKSvg();
        var drawing = svg.FromSvg(root.ToString()) ?? throw new FormatException("the drawing is empty");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(box.Right, box.Bottom)).DrawPicture(drawing);
        var slice = TemplateValue.Read<Edges>((string?)root.Attribute("data-slice") ?? "0");
        var size = new Vector2(box.Right, box.Bottom);
        return (Path.GetFileNameWithoutExtension(file), size, slice, recorder.EndRecording());
    }

    private static SKPicture RecordGlyph(SKPath[] outlines)
    {
        // The recorded area grows with outlines that leave the box, so that they are not cut. An
        // outline reaching x = 1100 widens it to 1100, while the sprite's size stays 1024.
        var extent = outlines.Aggregate(
            SKRect.Create(GlyphBox, GlyphBox), (sum, path) => SKRect.Union(sum, path.Bounds));
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(extent);
        // Zip stops at the shorter list, so a single outline gets only the first color.
        foreach (var (outline, color) in outlines.Zip(GlyphColors))
        {
            using var paint = new SKPaint { IsAntialias = true, Color = color };
            canvas.DrawPath(outline, paint);
        }

        return recorder.EndRecording();
    }
}
