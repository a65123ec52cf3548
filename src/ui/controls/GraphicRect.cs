namespace Kestro;

/// <summary>An invisible target that takes the pointer over its whole rectangle.</summary>
public class GraphicRect : Graphic
{
    protected override Rect Bounds => default;

    protected override void OnCreate() => Hittable = true;

    protected override void Draw(Painter painter) { }
}
