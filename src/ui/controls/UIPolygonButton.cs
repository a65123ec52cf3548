namespace Kestro;

/// <summary>An invisible target that takes the pointer only inside its polygon.</summary>
[Needs(typeof(PolygonCollider))]
public class UIPolygonButton : Image, IHitFilter
{
    public PolygonCollider Polygon => field ??= Owner.Require<PolygonCollider>();

    protected override Rect Bounds => default;

    public bool Accepts(Vector2 localPoint) => Polygon.Overlaps(localPoint);

    protected override void OnCreate() => Hittable = true;

    protected override void Draw(Painter painter) { }
}
