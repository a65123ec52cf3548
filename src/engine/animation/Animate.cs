namespace Kestro.Engine;

public enum Repeat
{
    Once,
    Loop,
    BackAndForth,
}

/// <summary>
/// Motion that belongs to a template: one property runs from one value to another, anew each time the object
/// becomes active. X and Y are offsets from where the template put the object.
/// </summary>
public sealed class Animate : Component
{
    private float elapsed;
    private float shown;

    public Animated Property { get; set; }
    public float From { get; set; }
    public float To { get; set; } = 1;
    public float Seconds { get; set; } = 0.25f;
    public float Delay { get; set; }
    public Ease Ease { get; set; } = Ease.OutQuad;
    public Repeat Repeat { get; set; }

    /// <summary>The pause between repeats, during which nothing is drawn again.</summary>
    public float Rest { get; set; }

    /// <summary>With a name, the motion waits until an <see cref="Animator"/> plays that state.</summary>
    public string State
    {
        get;
        set => (field, Enabled) = (value, Enabled && value == "");
    } = "";

    internal void Rewind()
    {
        Enabled = false;
        Show(From);
    }

    protected override void OnEnable()
    {
        elapsed = -Delay;
        Show(From);
    }

    protected override void OnFrame()
    {
        if (Repeat == Repeat.Once && elapsed >= Seconds)
            return;
        // A slow frame, such as the one that first draws a dialog, must not swallow its entrance.
        elapsed += Repeat == Repeat.Once ? Math.Min(Time.RealDelta, 0.05f) : Time.RealDelta;
        if (Repeat != Repeat.Once)
            elapsed = elapsed < 0 ? elapsed : elapsed % (Seconds * (Repeat == Repeat.Loop ? 1 : 2) + Rest);
        var t = elapsed / Seconds;
        Show(float.Lerp(From, To, Ease.At(Repeat == Repeat.BackAndForth && t > 1 ? 2 - t : t)));
    }

    private void Show(float value)
    {
        var isOffset = Property is Animated.X or Animated.Y;
        Property.Write(Owner, isOffset ? Property.Read(Owner) + (value - shown) : value);
        shown = value;
    }
}
