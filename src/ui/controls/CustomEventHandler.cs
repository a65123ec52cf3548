/*
 * Receives press, drag and hover calls as a control and hands the event to the delegate field for
 * that action, skipping those that are null.
 */
namespace Kestro;

/// <summary>Relays what the pointer does on its object, with the event, to whichever callbacks are set.</summary>
public class CustomEventHandler : Control, IPressHandler, IDragHandler, IHoverHandler
{
    /// <summary>
    /// These are plain fields, not events, so outside code may replace a callback with = as well as
    /// add one with +=.
    /// </summary>
    public Action<PointerEvent>? ActionDrag;
    public Action<PointerEvent>? ActionEndDrag;
    public Action<PointerEvent>? ActionPointerClick;
    public Action<PointerEvent>? ActionPointerDown;
    public Action<PointerEvent>? ActionPointerUp;
    public Action<PointerEvent>? ActionPointerEnter;
    public Action<PointerEvent>? ActionPointerExit;

    public void OnDrag(PointerEvent pointer) => ActionDrag?.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => ActionEndDrag?.Invoke(pointer);

    public void OnEnter(PointerEvent pointer) => ActionPointerEnter?.Invoke(pointer);

    public void OnExit(PointerEvent pointer) => ActionPointerExit?.Invoke(pointer);

    public void OnPress(PointerEvent pointer) => ActionPointerDown?.Invoke(pointer);

    public void OnRelease(PointerEvent pointer, bool clicked)
    {
        // Runs for every release, and before the click callback when there is one.
        ActionPointerUp?.Invoke(pointer);
        if (clicked)
            ActionPointerClick?.Invoke(pointer);
    }
}
