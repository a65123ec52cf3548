using SkiaSharp;

namespace Kestro.Engine;

/// <summary>A picture made of pixels.</summary>
public sealed class Texture(SKImage pixels)
{
    private const int LargestSide = 8192;

    public SKImage Pixels { get; } = pixels;
    public int Width => Pixels.Width;
    public int Height => Pixels.Height;

    /// <summary>Reads a PNG, JPEG or the like; null when the bytes are no such picture.</summary>
    public static Texture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: <= LargestSide, Height: <= LargestSide })
            return null;
        using var bitmap = SKBitmap.Decode(codec);
        return bitmap is null ? null : new Texture(SKImage.FromBitmap(bitmap));
    }

    /// <summary>A new texture, drawn on a clear canvas whose y grows downwards.</summary>
    public static Texture Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888))
            ?? throw new ArgumentException($"A texture cannot be {width} by {height} pixels.");
        draw(surface.Canvas);
        return new Texture(surface.Snapshot());
    }

    /// <summary>The colour of a pixel, counted from the lower-left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        using var map = Pixels.PeekPixels();
        var color = map.GetPixelColor(Math.Clamp(x, 0, Width - 1), Math.Clamp(Height - 1 - y, 0, Height - 1));
        return Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
    }

    public byte[] ToPng()
    {
        using var png = Pixels.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
