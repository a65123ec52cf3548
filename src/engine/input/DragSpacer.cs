namespace Kestro.Engine;

/// <summary>
/// Turns raw pointer samples into evenly spaced, steadied drag points, so that a stroke gives the same points
/// whatever the speed of the hand or the rate of the device. Lengths are in world units.
/// </summary>
public sealed class DragSpacer(Vector2 start)
{
    public const float FirstStep = 0.08f;
    public const float Step = 0.125f;

    /// <summary>Tremor smaller than this on an axis does not move the point on that axis.</summary>
    public const float DeadBand = 0.09f;

    private Vector2 raw = start;
    private Vector2 steady = start;
    private float untilNext = FirstStep;

    /// <summary>Follows the pointer to its next sample and reports each drag point passed on the way.</summary>
    public void MoveTo(Vector2 sample, Action<Vector2> onPoint)
    {
        float distance;
        while ((distance = Vector2.Distance(raw, sample)) >= untilNext)
        {
            raw = Vector2.Lerp(raw, sample, untilNext / distance);
            untilNext = Step;
            steady = Vector2.Clamp(steady, raw - new Vector2(DeadBand), raw + new Vector2(DeadBand));
            onPoint(steady);
        }

        untilNext -= distance;
        raw = sample;
    }
}
