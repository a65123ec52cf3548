namespace Kestro.Engine;

/// <summary>
/// The finger. The host reports every sample, in screen pixels, and all are delivered in order in the next frame,
/// so that no click is too quick and no stroke too fast. A press belongs to what lay on top where and when it went
/// down, until it lifts. A quick second tap on a spot whose click changed what lies there, or asked for something that
/// is still on its way there, goes to nobody; so does a tap on what a click hit while the work that it started is
/// under way.
/// </summary>
public static class Pointer
{
    private static readonly TapTail Tail = new();
    private static PointerEvent current;
    private static SceneObject? pressed;
    private static SceneObject? dragged;
    private static bool moved;

    /// <summary>Whether the finger that is down pressed as the tail of the last click, and goes to nobody.</summary>
    private static bool isTail;

    /// <summary>Whether the handlers of a click are running.</summary>
    private static bool isClicking;

    public static bool IsDown { get; private set; }

    /// <summary>The object that took the last press.</summary>
    public static SceneObject? Selected { get; private set; }

    /// <summary>The object with an <see cref="IHoverHandler"/> that the pointer is over.</summary>
    public static SceneObject? Hovered { get; private set; }

    public static void Press(Vector2 pixel) => MainThread.Post(() => OnPress(pixel));

    public static void MoveTo(Vector2 pixel) => MainThread.Post(() => OnMove(pixel));

    public static void Release(Vector2 pixel) => MainThread.Post(() => OnRelease(pixel));

    public static void Scroll(Vector2 pixel, float notches) =>
        MainThread.Post(() => Tell<IWheelHandler>(Handler<IWheelHandler>(ObjectAt(pixel)), h => h.OnWheel(notches)));

    /// <summary>The frontmost object that would take a press there.</summary>
    public static SceneObject? ObjectAt(Vector2 pixel)
    {
        var (items, at) = (DrawList.Current.ToArray(), new PointerEvent(pixel, pixel, null));
        return Array.FindLast(items, item => Takes(item, at)).Graphic?.Owner;
    }

    /// <summary>
    /// Said by what a click's handlers open, such as a form that comes some frames later: until the function says that
    /// it has come, a further press on the click's spot is the click's tail, even on another object. Said at other
    /// times, it changes nothing.
    /// </summary>
    public static void ClickAwaits(Func<bool> isOnItsWay)
    {
        if (isClicking)
            Tail.Awaits(isOnItsWay);
    }

    /// <summary>
    /// Said by whatever starts work that takes time, should a click's handlers start it: steps across frames, a request,
    /// a video. Until the function says that the work is done, a further press on the object that the click hit, at
    /// its spot, is the click's tail, so that a double tap does the work once; a click that starts nothing acts at each
    /// tap. Said at other times, it changes nothing.
    /// </summary>
    public static void ClickStarted(Func<bool> isUnderWay)
    {
        if (isClicking)
            Tail.Started(isUnderWay);
    }

    /// <summary>Whether a press there now would be the tail of the last click, which goes to nobody.</summary>
    public static bool IsTailAt(Vector2 pixel) =>
        Tail.Owns(Camera.ScreenToUI(pixel), Handler<IPressHandler>(ObjectAt(pixel)));

    private static bool Takes(DrawItem item, PointerEvent at)
    {
        if (!item.Graphic.Hittable || !item.Inherited.BlocksPointer)
            return false;
        var point = at.In(item.Graphic.Owner);
        return item.Inherited.Clip.Contains((int)at.Position.X, (int)(Screen.Height - at.Position.Y))
            && item.Graphic.Contains(point)
            && Running<IHitFilter>(item.Graphic.Owner).All(filter => filter.Accepts(point));
    }

    private static void OnPress(Vector2 pixel)
    {
        EndPress(clicked: false);
        current = new PointerEvent(pixel, pixel, ObjectAt(pixel));
        (IsDown, moved, dragged, pressed) = (true, false, null, Handler<IPressHandler>(current.Target));
        isTail = Tail.Owns(current.World, pressed);
        if (isTail)
        {
            pressed = null;
            return;
        }

        InputField.Focused?.Blur();
        Hover();
        Select(pressed);
        Tell<IPressHandler>(pressed, handler => handler.OnPress(current));
    }

    private static void Hover()
    {
        // Finding what lies under the pointer is too dear to do at every sample when nobody asks.
        var over = Stage.AnyRunning<IHoverHandler>() ? Handler<IHoverHandler>(ObjectAt(current.Position)) : null;
        if (over == Hovered)
            return;
        Tell<IHoverHandler>(Hovered, handler => handler.OnExit(current));
        Tell<IHoverHandler>(Hovered = over, handler => handler.OnEnter(current));
    }

    private static void Select(SceneObject? node)
    {
        if (node == Selected)
            return;
        Tell<ISelectHandler>(Selected, handler => handler.OnDeselect());
        Tell<ISelectHandler>(Selected = node, handler => handler.OnSelect());
    }

    private static void OnMove(Vector2 pixel)
    {
        if (pixel == current.Position)
            return;
        current = current with { Position = pixel };
        Hover();
        var origin = Camera.ScreenToUI(current.PressPosition);
        if (IsDown && !moved && !isTail && Vector2.Distance(current.World, origin) >= DragSpacer.FirstStep)
            BeginDrag();
        Tell<IDragHandler>(dragged, handler => handler.OnDrag(current));
    }

    private static void BeginDrag()
    {
        (moved, dragged) = (true, Handler<IDragHandler>(current.Target));
        if (dragged is not null)
            EndPress(clicked: false);
        Tell<IDragHandler>(dragged, handler => handler.OnBeginDrag(current));
    }

    private static void OnRelease(Vector2 pixel)
    {
        OnMove(pixel);
        if (isTail)
        {
            (IsDown, isTail) = (false, false);
            return;
        }

        // A button sinks under the finger, so a press that stayed put counts even if the edge has moved away.
        var clicked = !moved || Handler<IPressHandler>(ObjectAt(pixel)) == pressed;
        if (clicked)
            Tail.Clicked(Camera.ScreenToUI(current.PressPosition), pressed);
        // Handlers are guarded, so the flag comes down whatever they throw.
        isClicking = clicked;
        EndPress(clicked);
        isClicking = false;
        if (dragged is not null)
            Tell<IDropHandler>(Handler<IDropHandler>(ObjectAt(pixel)), handler => handler.OnDrop(current));
        Tell<IDragHandler>(dragged, handler => handler.OnEndDrag(current));
        (IsDown, dragged) = (false, null);
    }

    private static void EndPress(bool clicked)
    {
        (var target, pressed) = (pressed, null);
        Tell<IPressHandler>(target, handler => handler.OnRelease(current, clicked));
    }

    private static SceneObject? Handler<T>(SceneObject? node) =>
        node is null || Running<T>(node).Any() ? node : Handler<T>(node.Parent);

    private static IEnumerable<T> Running<T>(SceneObject? node) =>
        node?.Components.Where(c => c.IsRunning).OfType<T>() ?? [];

    internal static void Tell<T>(SceneObject? node, Action<T> message)
    {
        foreach (var handler in Running<T>(node).ToArray())
            Log.Guard(handler, message);
    }
}
