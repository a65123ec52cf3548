using SkiaSharp;

namespace Kestro.Engine;

/// <summary>A round-ended line through points in world space, whose width runs from one value to another.</summary>
public sealed class LineRenderer : Graphic
{
    private readonly List<Vector3> points = [];

    /// <summary>In world units.</summary>
    public float StartWidth { get; set => Change(ref field, value); } = 0.1f;

    /// <inheritdoc cref="StartWidth"/>
    public float EndWidth { get; set => Change(ref field, value); } = 0.1f;

    public IReadOnlyList<Vector3> Points => points;

    protected internal override Rect Bounds => points.Count == 0
        ? default
        : Rect.Around(points.Select(Local)).Grown(Math.Max(StartWidth, EndWidth) / Owner.WorldScale.X);

    public void Add(Vector3 point)
    {
        points.Add(point);
        Changed();
    }

    public void Clear()
    {
        points.Clear();
        Changed();
    }

    protected internal override void Draw(Painter painter)
    {
        var paint = painter.Paint(Color);
        paint.StrokeCap = SKStrokeCap.Round;
        for (var i = 0; i < points.Count; i++)
        {
            var (from, to) = (Local(points[Math.Max(i - 1, 0)]), Local(points[i]));
            paint.StrokeWidth = float.Lerp(StartWidth, EndWidth, (float)i / points.Count) / Owner.WorldScale.X;
            painter.Canvas.DrawLine(from.X, from.Y, to.X, to.Y, paint);
        }
    }

    private Vector2 Local(Vector3 world) => Owner.ToLocal(world).AsVector2();
}
