using SkiaSharp;

namespace Kestro.Engine;

/// <summary>One graphic as it stands in a frame. Two equal items give the same pixels.</summary>
/// <param name="Area">The surface pixels it may touch.</param>
internal readonly record struct DrawItem(
    Graphic Graphic, int Version, SKMatrix Matrix, Rect Rect, SKRectI Area, Inherited Inherited)
{
    public float Opacity => Inherited.Alpha * Graphic.Color.A;
}

/// <summary>What a graphic takes over from its ancestors.</summary>
internal readonly record struct Inherited(int Layer, float Alpha, bool BlocksPointer, Mask? Mask, SKRectI Clip);
