namespace Kestro.Engine;

/// <summary>An area of any outline, in its object's space.</summary>
public sealed class PolygonCollider : Component
{
    public Vector2[] Points { get; set; } = [];

    /// <summary>A point is inside when a ray from it crosses the outline an odd number of times.</summary>
    public bool Overlaps(Vector2 localPoint)
    {
        var inside = false;
        for (var i = 0; i < Points.Length; i++)
        {
            var (a, b) = (Points[i] - localPoint, Points[(i + 1) % Points.Length] - localPoint);
            if (a.Y > 0 != b.Y > 0 && float.Lerp(a.X, b.X, a.Y / (a.Y - b.Y)) > 0)
                inside = !inside;
        }

        return inside;
    }
}
