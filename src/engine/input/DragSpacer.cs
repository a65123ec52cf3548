namespace Kestro.Engine;

/// <summary>
/// Turns raw pointer samples into evenly spaced, steadied drag points, so that a stroke gives the same points
/// whatever the speed of the hand or the rate of the device. Lengths are in world units.
/// </summary>
public sealed class DragSpacer(Vector2 start)
{
    /// <summary>How far the pointer goes before a press becomes a drag.</summary>
    public const float FirstStep = 0.08f;

    /// <summary>
    /// The stretch in which a hand settles. It often hooks here, so only its main direction is reported.
    /// </summary>
    private const float Landing = 0.36f;

    /// <summary>Whoever judges the slope of single steps needs them no shorter than this.</summary>
    public const float Step = 0.125f;

    /// <summary>Tremor smaller than this on an axis does not move the point on that axis.</summary>
    private const float DeadBand = 0.12f;

    private readonly Vector2 start = start;
    private Vector2 raw = start;
    private Vector2? steady;
    private float untilNext = Landing;

    /// <summary>Follows the pointer to its next sample and reports each drag point passed on the way.</summary>
    public void MoveTo(Vector2 sample, Action<Vector2> onPoint)
    {
        float distance;
        while ((distance = Vector2.Distance(raw, sample)) >= untilNext)
        {
            raw = Vector2.Lerp(raw, sample, untilNext / distance);
            untilNext = Step;
            Report(onPoint);
        }

        untilNext -= distance;
        raw = sample;
    }

    /// <summary>The pointer has lifted. A drag that ended while still landing gives its points now.</summary>
    public void Finish(Action<Vector2> onPoint)
    {
        if (steady is null)
            Report(onPoint);
    }

    private void Report(Action<Vector2> onPoint)
    {
        if (steady is null)
        {
            var travelled = Vector2.Abs(raw - start);
            onPoint(travelled.X > travelled.Y ? raw with { X = start.X } : raw with { Y = start.Y });
        }

        steady = Vector2.Clamp(steady ?? raw, raw - new Vector2(DeadBand), raw + new Vector2(DeadBand));
        onPoint(steady.Value);
    }
}
