namespace Kestro.Engine;

/// <summary>A Catmull-Rom curve through points, measured so that it can be travelled at an even speed.</summary>
internal sealed class SmoothPath
{
    private const int StepsPerLeg = 10;

    private readonly Vector3[] points;
    private readonly float[] distances;

    public SmoothPath(IEnumerable<Vector3> through)
    {
        // A point given twice in a row would tie a small loop in the curve.
        var distinct = new List<Vector3>();
        foreach (var point in through)
        {
            if (distinct.Count == 0 || Vector3.Distance(distinct[^1], point) > 1e-4f)
                distinct.Add(point);
        }

        points = [.. distinct];
        distances = new float[(points.Length - 1) * StepsPerLeg + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(AtStep(i - 1), AtStep(i));
    }

    /// <summary>The point at that share of the curve's length.</summary>
    public Vector3 At(float share)
    {
        if (share >= 1 || points.Length == 1)
            return points[^1];
        var distance = Math.Max(share, 0) * distances[^1];
        var step = 0;
        while (distances[step + 1] < distance)
            step++;
        return AtStep(step + (distance - distances[step]) / (distances[step + 1] - distances[step]));
    }

    private Vector3 AtStep(float step)
    {
        var leg = Math.Min((int)step / StepsPerLeg, points.Length - 2);
        var t = step / StepsPerLeg - leg;
        var (from, to) = (points[leg], points[leg + 1]);
        var (leaving, arriving) = (Heading(leg) - (to - from), Heading(leg + 1) - (to - from));
        return Vector3.Lerp(from, to, t) + t * (1 - t) * ((1 - t) * leaving - t * arriving);
    }

    private Vector3 Heading(int index)
    {
        var (before, after) = (Math.Max(index - 1, 0), Math.Min(index + 1, points.Length - 1));
        return (points[after] - points[before]) / (after - before);
    }
}
