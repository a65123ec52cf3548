namespace Kestro.Engine;

/// <summary>Hands what the pointer does on its object to whoever listens.</summary>
public class EventTrigger : Control, IPressHandler, IDragHandler
{
    private DragSpacer? spacer;

    public event Action<PointerEvent>? Pressed;
    public event Action<PointerEvent>? Clicked;
    public event Action<PointerEvent>? DragBegan;

    /// <summary>Points of the drag, evenly spaced and steadied by <see cref="DragSpacer"/>.</summary>
    public event Action<PointerEvent>? Dragged;

    /// <summary>Every sample of the drag, exactly where the pointer was.</summary>
    public event Action<PointerEvent>? Traced;

    public event Action<PointerEvent>? DragEnded;

    public virtual void OnPress(PointerEvent pointer) => Pressed?.Invoke(pointer);

    public virtual void OnRelease(PointerEvent pointer, bool clicked)
    {
        if (clicked)
            Clicked?.Invoke(pointer);
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        spacer = new DragSpacer(Camera.ScreenToUI(pointer.PressPosition));
        DragBegan?.Invoke(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        Traced?.Invoke(pointer);
        spacer?.MoveTo(pointer.World, point => OnPoint(pointer, point));
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        spacer?.Finish(point => OnPoint(pointer, point));
        DragEnded?.Invoke(pointer);
    }

    private void OnPoint(PointerEvent pointer, Vector2 world) =>
        Dragged?.Invoke(pointer with { Position = Camera.UIToScreen(world) });
}
