namespace Kestro;

public static class VectorUtils
{
    /// <summary>The way from a point P to the nearest point of the segment AB.</summary>
    public static Vector3 PointToSegment(Vector3 AP, Vector3 AB)
    {
        PointToSegment(AP, AB, out var offset);
        return offset;
    }

    /// <summary>Also says where P lies along the segment: -1 before A, 1 beyond B, otherwise 0.</summary>
    public static int PointToSegment(Vector3 AP, Vector3 AB, out Vector3 offset)
    {
        var along = AB == Vector3.Zero ? 0 : Vector3.Dot(AP, AB) / AB.LengthSquared();
        offset = Math.Clamp(along, 0, 1) * AB - AP;
        return along < 0 ? -1 : along > 1 ? 1 : 0;
    }

    public static Vector3 PointToSegment(Vector3 P, Vector3 A, Vector3 B) => PointToSegment(P - A, B - A);

    public static int PointToSegment(Vector3 P, Vector3 A, Vector3 B, out Vector3 offset) =>
        PointToSegment(P - A, B - A, out offset);

    /// <summary>The rectangle is upright and centred on the origin. Touching is not overlapping.</summary>
    public static bool CircleAndRectOverlap(Vector2 rectSize, Vector2 circleCenter, float radius)
    {
        var outside = Vector2.Abs(circleCenter) - rectSize / 2;
        return outside is { X: < 0, Y: < 0 } || Vector2.Max(outside, Vector2.Zero).LengthSquared() < radius * radius;
    }

    public static Vector3 IgnoreY(Vector3 v) => v with { Y = 0 };

    public static void IgnoreYNonAlloc(ref Vector3 v) => v.Y = 0;

    /// <summary>Whether the interceptor can meet a target that keeps its velocity, and where at the earliest.</summary>
    public static bool PredictionIntercept(
        Vector3 target, Vector3 interceptor, Vector3 targetSpeed, float interceptorSpeed, out Vector3 interceptPoint) =>
        PredictionIntercept(target, interceptor, targetSpeed, interceptorSpeed, out interceptPoint, out _) > 0;

    /// <summary>At how many points the two can meet: 0, 1 or 2. A point that does not exist is left zero.</summary>
    public static int PredictionIntercept(
        Vector3 target, Vector3 interceptor, Vector3 targetSpeed, float interceptorSpeed,
        out Vector3 closePoint, out Vector3 farPoint)
    {
        var times = MeetingTimes(interceptor - target, targetSpeed, interceptorSpeed);
        closePoint = times.Length > 0 ? target + targetSpeed * times[0] : Vector3.Zero;
        farPoint = times.Length > 1 ? target + targetSpeed * times[1] : Vector3.Zero;
        return times.Distinct().Count();
    }

    // The times t, earliest first, at which |velocity * t - gap| = speed * t.
    private static float[] MeetingTimes(Vector3 gap, Vector3 velocity, float speed)
    {
        if (speed <= 0)
            return [];
        if (velocity == Vector3.Zero)
            return [gap.Length() / speed];
        var a = velocity.LengthSquared() - speed * speed;
        var (b, c) = (-2 * Vector3.Dot(velocity, gap), gap.LengthSquared());
        if (a == 0)
            return b < 0 ? [-c / b] : [];
        if (b * b < 4 * a * c)
            return [];
        var root = MathF.Sqrt(b * b - 4 * a * c);
        return [.. new[] { (-b - root) / (2 * a), (-b + root) / (2 * a) }.Where(time => time >= 0).Order()];
    }
}
