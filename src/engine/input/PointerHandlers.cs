namespace Kestro.Engine;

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
