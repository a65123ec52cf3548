/*
 * Caches rasterised images by source and pixel size, and counts their pixels to decide when to
 * discard some. Get returns a cached image or makes room and draws one, then stamps it with a
 * rising use number that Shrink sorts by. The cache disposes of its images, so a caller must not
 * hold one across a later Get or Clear.
 */
using SkiaSharp;

namespace Kestro.Engine;

/// <summary>Sprites and texts, rasterised once for each size. The longest unused go when memory runs over.</summary>
internal static class BakedPictures
{
    private const int BudgetInScreens = 10;

    private static readonly Dictionary<(object Source, int Width, int Height), Entry> Entries = [];
    private static long pixels;
    private static long uses;

    /// <summary>The picture of <paramref name="source"/> for a size in canvas units.</summary>
    public static SKImage Get<T>(T source, Vector2 size, Action<T, SKCanvas, SKSizeI> draw) where T : class
    {
        var (width, height) = (ToPixels(size.X), ToPixels(size.Y));
        if (!Entries.TryGetValue((source, width, height), out var entry))
        {
            MakeRoom();
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888));
            draw(source, surface.Canvas, new SKSizeI(width, height));
            Entries[(source, width, height)] = entry = new Entry(surface.Snapshot());
            pixels += width * height;
        }

        entry.LastUse = ++uses;
        return entry.Picture;
    }

    public static void Clear() => Shrink(0);

    /// <summary>
    /// Sizes that round to the same pixels share a picture, and a zero size still gets one pixel.
    /// </summary>
    private static int ToPixels(float units) => Math.Clamp((int)MathF.Round(units * Painter.Scale), 1, 8192);

    private static void MakeRoom()
    {
        // A screen of 1000 by 500 gives 5,000,000 pixels. Once over that, pictures go until at
        // most 3,750,000 remain, which leaves room for several new ones before the next clearing.
        var budget = (long)Screen.Width * Screen.Height * BudgetInScreens;
        if (pixels > budget)
            Shrink(budget * 3 / 4);
    }

    private static void Shrink(long target)
    {
        // Sorting copies the entries first, so they can be removed meanwhile, and the total is
        // checked anew before each removal.
        foreach (var (key, entry) in Entries.OrderBy(pair => pair.Value.LastUse).TakeWhile(_ => pixels > target))
        {
            Entries.Remove(key);
            entry.Picture.Dispose();
            pixels -= key.Width * key.Height;
        }
    }

    private sealed record Entry(SKImage Picture)
    {
        public long LastUse { get; set; }
    }
}
