namespace Kestro.Engine;

/// <summary>Where the pointer is and where it went down, in screen pixels, and the object it went down on.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, SceneObject? Target)
{
    public Vector2 World => Camera.ScreenToUI(Position);

    /// <summary>The position in an object's own space.</summary>
    public Vector2 In(SceneObject space) => space.ToLocal(new Vector3(World, 0)).AsVector2();
}

/// <summary>Hears presses on its object and on those descendants that have no such handler.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer) { }

    /// <summary>
    /// The press is over. It was a click unless the pointer slid off or began to drag something else.
    /// </summary>
    void OnRelease(PointerEvent pointer, bool clicked) { }
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IDropHandler
{
    /// <summary>A drag, begun anywhere, ended over the object.</summary>
    void OnDrop(PointerEvent pointer);
}

/// <summary>Makes its object one that can be <see cref="Pointer.Hovered"/>.</summary>
public interface IHoverHandler
{
    void OnEnter(PointerEvent pointer) { }

    void OnExit(PointerEvent pointer) { }
}

/// <summary>Hears its object become and cease to be <see cref="Pointer.Selected"/>, and the keys in between.</summary>
public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();

    void OnKey(Key key);
}

public interface IWheelHandler
{
    /// <summary>The wheel turned; positive is away from the player.</summary>
    void OnWheel(float notches);
}

/// <summary>Narrows the area in which the graphics on its object take the pointer.</summary>
public interface IHitFilter
{
    bool Accepts(Vector2 localPoint);
}
