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

    public static Vector2[] Resample(this Vector2[] line, int count) =>
        [.. Enumerable.Range(0, count).Select(i => line.At(i / (count - 1f)))];

    public static Rect Bounds(this IEnumerable<Vector2[]> lines)
    {
        var points = lines.SelectMany(line => line).ToList();
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
