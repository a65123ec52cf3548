namespace Kestro.Engine;

/// <summary>What a <see cref="Routine"/> yields to pause. A wait holds no progress, so it can be shared.</summary>
public sealed class Wait
{
    public static readonly Wait EndOfFrame = new(0, false);

    private readonly bool realTime;

    private Wait(float duration, bool realTime) => (Duration, this.realTime) = (duration, realTime);

    public float Duration { get; }

    internal double Clock => realTime ? Time.RealNow : Time.Now;

    public static Wait Seconds(float duration) => new(duration, false);

    public static Wait RealSeconds(float duration) => new(duration, true);
}
