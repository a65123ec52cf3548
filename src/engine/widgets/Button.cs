namespace Kestro.Engine;

/// <summary>Sinks while it is pressed, and reports a click when the pointer lets go on it.</summary>
public class Button : Control, IPressHandler
{
    private const float SinkSeconds = 0.06f;

    private float depth;
    private ControlState? reported;

    public event Action? Clicked;

    /// <summary>The scale while it is held down.</summary>
    public float Sink { get; set; } = 0.93f;

    public bool IsPressed { get; private set; }

    private ControlState State => !Interactable ? ControlState.Disabled
        : IsPressed ? ControlState.Pressed
        : Pointer.Selected == Owner ? ControlState.Selected
        : Pointer.Hovered == Owner ? ControlState.Highlighted
        : ControlState.Normal;

    public virtual void OnPress(PointerEvent pointer) => IsPressed = Interactable;

    public virtual void OnRelease(PointerEvent pointer, bool clicked)
    {
        IsPressed = false;
        if (!clicked || !Interactable)
            return;
        // A tap that came and went within one frame was never seen to sink, so it sinks now and rises.
        depth = 1;
        OnClick();
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    /// <summary>
    /// Called in the first frame after the button is enabled, and in each frame that finds a new state.
    /// </summary>
    protected virtual void OnStateChanged(ControlState state) { }

    protected override void OnFrame()
    {
        if (State is var state && state != reported)
        {
            reported = state;
            OnStateChanged(state);
        }

        if (!IsPressed && depth == 0)
            return;
        depth = Math.Clamp(depth + (IsPressed ? 1 : -0.6f) * Time.RealDelta / SinkSeconds, 0, 1);
        Owner.PressScale = float.Lerp(1, Sink, depth);
    }

    protected override void OnDisable() => (IsPressed, depth, Owner.PressScale, reported) = (false, 0, 1, null);
}
