namespace Kestro.Engine;

/// <summary>
/// The frame clock, in seconds. Game time follows <see cref="Scale"/>; real time does not. Time spent away, with the
/// app in the background, moves <see cref="RealNow"/> alone, which the calendar follows: everything that counts the
/// deltas, all that the player waits on, stands still meanwhile and goes on from there.
/// </summary>
public static class Time
{
    // After a stall, animations carry on from where they were instead of jumping to their end.
    private const float LongestGameStep = 1 / 3f;

    public static float Scale { get; set; } = 1;
    public static float Delta { get; private set; }
    public static float RealDelta { get; private set; }
    public static double Now { get; private set; }
    public static double RealNow { get; private set; }
    public static long Frame { get; private set; }

    internal static void Advance(double seconds, double awaySeconds)
    {
        RealDelta = (float)seconds;
        Delta = Math.Min(RealDelta, LongestGameStep) * Scale;
        RealNow += seconds + awaySeconds;
        Now += Delta;
        Frame++;
    }
}
