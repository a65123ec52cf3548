/*
 * Shifts a content object by its AnchoredPosition and pulls it back when it passes the ends of its
 * viewport. Drag events place the content directly, while the wheel only adds to Velocity.
 * OnLateFrame then measures the speed of a drag or lets Coast spend the velocity, and raises
 * Scrolled if the position changed. Hidden, Slack and Overshoot are worked out afresh from the
 * current layout at each use.
 */
namespace Kestro.Engine;

/// <summary>Moves its content inside the content's parent, the viewport: by drag, with inertia, or by wheel.</summary>
public class ScrollView : Control, IDragHandler, IWheelHandler
{
    private const float WheelSpeed = 700;
    private const float Friction = 4;
    private const float Spring = 14;
    private const float PullBeyondEnd = 0.35f;

    private Vector2 dragOrigin;
    private Vector2 lastPosition;
    private bool dragging;

    /// <summary>The content moved, for whatever reason. Gives <see cref="NormalizedPosition"/>.</summary>
    public event Action<Vector2>? Scrolled;

    public SceneObject? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>In canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public SceneObject Viewport => Content?.Parent ?? Owner;

    /// <summary>From (0, 0), with the content's lower-left corner in view, to (1, 1).</summary>
    [NotAuthored]
    public Vector2 NormalizedPosition
    {
        // The floor of 0.001 avoids a division by zero when the content fits.
        get => Vector2.Clamp(Hidden / Vector2.Max(Slack, new Vector2(0.001f)), Vector2.Zero, Vector2.One);
        // Moving the content right or up lowers Hidden. With Hidden 30, Slack 100 and a value of
        // 0.5 it moves by -20, and Hidden becomes 50.
        set => Content?.AnchoredPosition += (Hidden - value * Slack) * Axes;
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    private Vector2 Slack => Vector2.Max((Content?.Size ?? default) - Viewport.Size, Vector2.Zero);

    // How much content lies left of and below the viewport.
    // Short content counts as padded, so it rests at the top left.
    private Vector2 Hidden
    {
        get
        {
            if (Content is null)
                return default;
            var padding = new Vector2(0, Math.Max(Viewport.Size.Y - Content.Size.Y, 0));
            return Viewport.Rect.Min - (Content.LocalPosition.AsVector2() + Content.Rect.Min - padding);
        }
    }

    /// <summary>
    /// What to subtract from the position to get back within the ends; zero while inside them.
    /// </summary>
    private Vector2 Overshoot => (Vector2.Clamp(Hidden, Vector2.Zero, Slack) - Hidden) * Axes;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        dragging = Interactable;
        // Keeps the offset between content and pointer, so the content does not jump when the drag
        // begins.
        dragOrigin = (Content?.AnchoredPosition ?? default) - pointer.In(Viewport) * Axes;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!dragging || Content is null)
            return;
        Content.AnchoredPosition = dragOrigin + pointer.In(Viewport) * Axes;
        // Leaves 35% of the pull: 100 units past the end show as 35. Starting from dragOrigin each
        // time keeps the correction from piling up.
        Content.AnchoredPosition -= Overshoot * (1 - PullBeyondEnd);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => dragging = false;

    public void OnWheel(float notches) =>
        Velocity += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * WheelSpeed;

    protected override void OnDisable() => (dragging, Velocity) = (false, default);

    protected internal override void OnLateFrame()
    {
        if (Content is null || Time.RealDelta <= 0)
            return;
        // Each still frame halves the speed, so a pointer held before letting go leaves little to
        // coast on.
        if (dragging)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / Time.RealDelta, 0.5f);
        else
            Coast(Content, Time.RealDelta);
        if (Content.AnchoredPosition == lastPosition)
            return;
        lastPosition = Content.AnchoredPosition;
        Scrolled?.Invoke(NormalizedPosition);
    }

    private void Coast(SceneObject content, float seconds)
    {
        content.AnchoredPosition += Velocity * Axes * seconds;
        var overshoot = Overshoot;
        var beyondEnd = overshoot.Length() > 0.01f;
        // Away from the ends, a speed v runs on for about v / 4 units, so one wheel notch gives
        // roughly 175.
        Velocity *= MathF.Exp(-(beyondEnd ? Spring * 2 : Friction) * seconds);
        if (Velocity.Length() < 10)
            Velocity = default;
        // Closes about 21% of the gap in a frame of 1/60 second. The last unit goes in one step,
        // as the exponential alone would only creep closer.
        if (beyondEnd)
            content.AnchoredPosition -= overshoot * (overshoot.Length() < 1 ? 1 : 1 - MathF.Exp(-Spring * seconds));
    }
}
