using SkiaSharp;

namespace Kestro.Engine;

/// <summary>A brush line along points in world space, whose width runs from one value to another.</summary>
public sealed class LineRenderer : Graphic
{
    private const float PieceLength = 0.04f;
    private const float SpreadLength = 0.3f;
    private const float TipShare = 0.35f;

    /// <summary>The cosine of the largest turn between two pieces that is no bend.</summary>
    private const float Straight = 0.99f;

    private readonly List<Vector3> points = [];

    /// <summary>In world units.</summary>
    public float StartWidth { get; set => Change(ref field, value); } = 0.1f;

    /// <inheritdoc cref="StartWidth"/>
    public float EndWidth { get; set => Change(ref field, value); } = 0.1f;

    /// <summary>Joins the points by straight pieces of the start width, where a brush would round them off.</summary>
    public bool Angular { get; set => Change(ref field, value); }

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
        if (points.Count == 0)
            return;
        if (Angular)
            DrawAngular(painter);
        else
            DrawBrush(painter);
    }

    private void DrawAngular(Painter painter)
    {
        var paint = painter.Paint(Color);
        (paint.StrokeWidth, paint.StrokeCap) = (StartWidth / Owner.WorldScale.X, SKStrokeCap.Round);
        painter.Canvas.DrawPoints(SKPointMode.Polygon, [.. points.Select(point => (SKPoint)Local(point))], paint);
    }

    private void DrawBrush(Painter painter)
    {
        var (paint, curve) = (painter.Paint(Color), Curve());
        var (length, travelled) = (curve.Zip(curve.Skip(1), Vector3.Distance).Sum(), 0f);
        // A touch that hardly travels leaves a round dab, where the spreading tip alone would be a speck.
        if (length < StartWidth)
            painter.Canvas.DrawCircle(Local(curve[0]), StartWidth / 2 / Owner.WorldScale.X, paint);
        var outline = new SKPoint[2 * curve.Count];
        for (var i = 0; i < curve.Count; i++)
        {
            var (before, here, after) = (curve[Math.Max(i - 1, 0)], curve[i], curve[Math.Min(i + 1, curve.Count - 1)]);
            travelled += Vector3.Distance(before, here);
            var (centre, radius) = (Local(here), WidthAt(travelled, length) / 2 / Owner.WorldScale.X);
            var (arriving, leaving) = (Heading(before, here), Heading(here, after));
            var side = radius * new Vector2(-arriving.Y, arriving.X);
            (outline[i], outline[^(i + 1)]) = (centre + side, centre - side);
            // The outline has no caps, and it folds over in a bend.
            if (Vector2.Dot(arriving, leaving) < Straight)
                painter.Canvas.DrawCircle(centre, radius, paint);
        }

        using var builder = new SKPathBuilder();
        builder.AddPoly(outline);
        using var path = builder.Detach();
        painter.Canvas.DrawPath(path, paint);
    }

    private static Vector2 Heading(Vector3 from, Vector3 to) =>
        from == to ? Vector2.Zero : Vector2.Normalize((to - from).AsVector2());

    /// <summary>The tip touches first and the brush then spreads.</summary>
    private float WidthAt(float travelled, float length)
    {
        var spread = float.Lerp(TipShare, 1, Ease.OutQuad.At(Math.Min(1, travelled / SpreadLength)));
        return spread * float.Lerp(StartWidth, EndWidth, travelled / Math.Max(length, SpreadLength));
    }

    /// <summary>Short pieces that round off each point, between the middles of the steps before and after it.</summary>
    private List<Vector3> Curve()
    {
        List<Vector3> curve = [points[0]];
        for (var i = 0; i < points.Count; i++)
        {
            var (from, via, to) = (curve[^1], points[i], (points[i] + points[Math.Min(i + 1, points.Count - 1)]) / 2);
            var pieces = (int)((Vector3.Distance(from, via) + Vector3.Distance(via, to)) / PieceLength);
            // Samples that crowd together are passed over, which hides the steps of the pointer's pixels.
            if (i == points.Count - 1)
                pieces++;
            for (var piece = 1f; piece <= pieces; piece++)
            {
                var t = piece / pieces;
                curve.Add(Vector3.Lerp(Vector3.Lerp(from, via, t), Vector3.Lerp(via, to, t), t));
            }
        }

        return curve;
    }

    private Vector2 Local(Vector3 world) => Owner.ToLocal(world).AsVector2();
}
