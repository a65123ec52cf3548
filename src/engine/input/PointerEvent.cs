namespace Kestro.Engine;

/// <summary>Where the pointer is and where it went down, in screen pixels, and the object it went down on.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, SceneObject? Target)
{
    public Vector2 World => Camera.ScreenToUI(Position);

    /// <summary>The position in an object's own space.</summary>
    public Vector2 In(SceneObject space) => space.ToLocal(new Vector3(World, 0)).AsVector2();
}
