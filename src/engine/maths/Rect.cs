using SkiaSharp;

namespace Kestro.Engine;

/// <summary>An upright rectangle. Y grows upwards, so (X, Y) is its lower-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    /// <summary>The smallest rectangle that holds the points, of which there is at least one.</summary>
    public static Rect Around(IEnumerable<Vector2> points) =>
        Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    public SKRect ToSkia() => SKRect.Create(X, Y, Width, Height);

    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;
}
