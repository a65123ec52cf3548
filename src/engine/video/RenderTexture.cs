using SkiaSharp;

namespace Kestro.Engine;

/// <summary>Pixels that are drawn over again and again.</summary>
public sealed class RenderTexture(int width, int height) : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888))
        ?? throw new ArgumentException($"A texture cannot be {width} by {height} pixels.");

    /// <summary>Replaces the pixels with a picture, stretched to cover them.</summary>
    public void Fill(Texture picture)
    {
        surface.Canvas.Clear();
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        surface.Canvas.DrawImage(picture.Pixels, SKRect.Create(width, height), smooth);
    }

    /// <summary>A copy of the pixels as they are now.</summary>
    public Texture Read() => new(surface.Snapshot());

    public void Dispose() => surface.Dispose();
}
