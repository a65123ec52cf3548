namespace Kestro.Engine;

/// <summary>
/// Turns raw pointer samples into evenly spaced, steadied drag points, so that a stroke gives the same points
/// whatever the speed of the hand or the rate of the device. The points begin where the pointer went down and end
/// where it lifted. Lengths are in world units.
/// </summary>
public sealed class DragSpacer(Vector2 start)
{
    /// <summary>How far the pointer goes before a press becomes a drag.</summary>
    public const float FirstStep = 0.08f;

    /// <summary>
    /// The stretches in which a hand settles and lifts. It often hooks there, so only their main direction is
    /// reported.
    /// </summary>
    private const float Landing = 0.36f;

    /// <summary>Whoever judges the slope of single steps needs them no shorter than this.</summary>
    public const float Step = 0.125f;

    /// <summary>Tremor smaller than this on an axis does not move the point on that axis.</summary>
    private const float DeadBand = 0.12f;

    /// <summary>
    /// The ends are joined to the spaced points in moves no larger than this on either axis, so that neither a hook
    /// in those stretches nor what the dead band held back reads as a turn.
    /// </summary>
    private const float Join = DeadBand / 2;

    private readonly Vector2 start = start;

    /// <summary>The points of the last stretch, which the lift replaces, and how far the pointer had gone.</summary>
    private readonly Queue<(Vector2 Point, float At)> lifting = [];

    private Vector2 raw = start;
    private Vector2? steady;
    private Vector2 reported;
    private float travelled;
    private float untilNext = Landing;

    /// <summary>Follows the pointer to its next sample and reports each drag point passed on the way.</summary>
    public void MoveTo(Vector2 sample, Action<Vector2> onPoint)
    {
        float distance;
        while ((distance = Vector2.Distance(raw, sample)) >= untilNext)
        {
            raw = Vector2.Lerp(raw, sample, untilNext / distance);
            travelled += untilNext;
            untilNext = Step;
            Report(onPoint);
        }

        untilNext -= distance;
        travelled += distance;
        raw = sample;
    }

    /// <summary>The pointer has lifted where it last moved to, and the last point is reported there.</summary>
    public void Finish(Action<Vector2> onPoint)
    {
        if (steady is null)
        {
            Land(onPoint);
            return;
        }

        // Across the main direction of the lift, and then along it, back to front of the landing.
        var gap = Vector2.Abs(raw - reported);
        var corner = gap.X > gap.Y ? reported with { Y = raw.Y } : reported with { X = raw.X };
        Walk(reported, corner, onPoint);
        Walk(corner, raw, onPoint);
    }

    private void Report(Action<Vector2> onPoint)
    {
        if (steady is not { } from)
        {
            Land(onPoint);
            steady = reported = raw;
            return;
        }

        steady = Vector2.Clamp(from, raw - new Vector2(DeadBand), raw + new Vector2(DeadBand));
        lifting.Enqueue((steady.Value, travelled));
        while (lifting.Peek().At <= travelled - Landing)
            onPoint(reported = lifting.Dequeue().Point);
    }

    /// <summary>
    /// From the press to the pointer, first along the main direction of the landing, which also tells from which end
    /// a hooked stroke is drawn, and then across it.
    /// </summary>
    private void Land(Action<Vector2> onPoint)
    {
        var moved = Vector2.Abs(raw - start);
        var corner = moved.X > moved.Y ? raw with { Y = start.Y } : raw with { X = start.X };
        onPoint(start);
        onPoint(corner);
        Walk(corner, raw, onPoint);
    }

    /// <summary>Reports the points of a straight walk, not counting where it begins.</summary>
    private static void Walk(Vector2 from, Vector2 to, Action<Vector2> onPoint)
    {
        var gap = to - from;
        var moves = Math.Max(1, (int)MathF.Ceiling(MathF.Max(MathF.Abs(gap.X), MathF.Abs(gap.Y)) / Join));
        for (var move = 1; move < moves; move++)
            onPoint(from + gap * move / moves);
        onPoint(to);
    }
}
