/*
 * Forwards input on an object to delegates that screens assign. GetListener puts the component on
 * the object, the caller fills in the delegates it wants, and the handler methods then invoke them
 * with Owner as the argument. Pointer, drag, wheel, key and selection details are dropped on the
 * way, so a subscriber learns only which object was involved. An unassigned delegate is skipped.
 */
namespace Kestro;

/// <summary>Turns what pointer and keys do to its object into delegates, in place of the trigger's events.</summary>
public class EventTriggerListener : EventTrigger, IHoverHandler, IDropHandler, IWheelHandler, ISelectHandler
{
    public UIDelegate? onEnter;
    public UIDelegate? onExit;
    public UIDelegate? onDown;
    public UIDelegate? onUp;
    public UIDelegate? onClick;
    public UIDelegate? onInitializePotentialDrag;
    public UIDelegate? onBeginDrag;
    public UIDelegate? onDrag;
    public UIDelegate? onEndDrag;
    public UIDelegate? onDrop;
    public UIDelegate? onScroll;
    public UIDelegate? onUpdateSelected;
    public UIDelegate? onSelect;
    public UIDelegate? onDeselect;
    public UIDelegate? onMove;
    public UIDelegate? onSubmit;
    public UIDelegate? onCancel;

    public delegate void UIDelegate(SceneObject target);

    /// <summary>
    /// Reuses a listener already on the object, so callers share its delegates; assigning with =
    /// replaces another caller's handler.
    /// </summary>
    public static EventTriggerListener? GetListener(SceneObject? target) => target?.GetOrAdd<EventTriggerListener>();

    public static void RemoveListener(SceneObject? target) => target?.Get<EventTriggerListener>()?.Destroy();

    public override void OnPress(PointerEvent pointer)
    {
        // Both run on every press, before it is known whether a drag follows.
        onDown?.Invoke(Owner);
        onInitializePotentialDrag?.Invoke(Owner);
    }

    public override void OnRelease(PointerEvent pointer, bool clicked)
    {
        // The release comes first, so onUp handlers run before onClick, which needs a true clicked
        // flag.
        onUp?.Invoke(Owner);
        if (clicked)
            onClick?.Invoke(Owner);
    }

    public override void OnBeginDrag(PointerEvent pointer) => onBeginDrag?.Invoke(Owner);

    public override void OnDrag(PointerEvent pointer) => onDrag?.Invoke(Owner);

    public override void OnEndDrag(PointerEvent pointer) => onEndDrag?.Invoke(Owner);

    public void OnDrop(PointerEvent pointer) => onDrop?.Invoke(Owner);

    public void OnEnter(PointerEvent pointer) => onEnter?.Invoke(Owner);

    public void OnExit(PointerEvent pointer) => onExit?.Invoke(Owner);

    public void OnWheel(float notches) => onScroll?.Invoke(Owner);

    public void OnSelect() => onSelect?.Invoke(Owner);

    public void OnDeselect() => onDeselect?.Invoke(Owner);

    /// <summary>
    /// Left and right both raise onMove, and the delegate cannot tell which.
    /// </summary>
    public void OnKey(Key key) => (key switch
    {
        Key.Left or Key.Right => onMove,
        Key.Enter => onSubmit,
        Key.Back => onCancel,
        _ => null,
    })?.Invoke(Owner);

    protected override void OnFrame()
    {
        // Raised again every frame while the object stays selected, unlike onSelect.
        if (Pointer.Selected == Owner)
            onUpdateSelected?.Invoke(Owner);
    }
}
