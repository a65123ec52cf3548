namespace Kestro.Levels;

/// <summary>Measures of polylines.</summary>
public static class Lines
{
    public static float PathLength(this Vector2[] line) => line.Zip(line.Skip(1), Vector2.Distance).Sum();

    public static Vector2 Chord(this Vector2[] line) => line[^1] - line[0];

    /// <summary>The point that lies the given share (0 to 1) of the way along the line.</summary>
    public static Vector2 At(this Vector2[] line, float share)
    {
        var left = share * line.PathLength();
        for (var i = 1; i < line.Length; i++)
        {
            var step = Vector2.Distance(line[i - 1], line[i]);
            if (left < step)
                return Vector2.Lerp(line[i - 1], line[i], left / step);
            left -= step;
        }

        return line[^1];
    }

    /// <summary>The share of the way along the line at which it comes nearest to the point.</summary>
    public static float NearestShare(this Vector2[] line, Vector2 point)
    {
        var (nearest, share, walked) = (float.MaxValue, 0f, 0f);
        for (var i = 1; i < line.Length; i++)
        {
            var step = line[i] - line[i - 1];
            var length = step.Length();
            var along = length > 0 ? Math.Clamp(Vector2.Dot(point - line[i - 1], step) / length, 0, length) : 0;
            var distance = Vector2.Distance(point, line[i - 1] + step * (length > 0 ? along / length : 0));
            if (distance < nearest)
                (nearest, share) = (distance, walked + along);
            walked += length;
        }

        return walked > 0 ? share / walked : 0;
    }

    /// <summary>The way that the line runs at that share, over a stretch of the given share on either side.</summary>
    public static Vector2 DirectionAt(this Vector2[] line, float share, float stretch)
    {
        var chord = line.At(Math.Min(1, share + stretch)) - line.At(Math.Max(0, share - stretch));
        return chord == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(chord);
    }

    public static Vector2[] Resample(this Vector2[] line, int count) =>
        [.. Enumerable.Range(0, count).Select(i => line.At(i / (count - 1f)))];

    public static Rect Bounds(this IEnumerable<Vector2[]> lines)
    {
        var points = lines.SelectMany(line => line).ToList();
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
