using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Kestro.Headless;

/// <summary>The frame loop on a clock that the caller owns. Use it inside <see cref="Fresh.Run(Action)"/>.</summary>
public static class Frames
{
    public const double Seconds = 1 / 40.0;

    /// <summary>A frame of that length is about to run.</summary>
    public static event Action<TimeSpan>? Passing;

    /// <summary>A frame has run; a window would draw it now.</summary>
    public static event Action? Passed;

    /// <summary>How long a frame waits for the disk and the network. Shorten it to let a request time out.</summary>
    public static TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Whether a frame in which the engine caught an exception throws it. See <see cref="Faults"/>.</summary>
    public static bool StopAtFaults { get; set; } = true;

    public static void Step(int count = 1, double seconds = Seconds)
    {
        for (var i = 0; i < count; i++)
            Run(seconds, awaySeconds: 0);
    }

    /// <summary>
    /// The app goes to the background for that long, as a minimised window does: no frame runs meanwhile, and the
    /// first frame back is told how long it was away.
    /// </summary>
    public static void Away(double seconds)
    {
        Stage.SetPaused(true);
        Stage.SetPaused(false);
        Run(Seconds, seconds);
    }

    private static void Run(double seconds, double awaySeconds)
    {
        MainThread.WaitForBackgroundWork(Patience);
        Passing?.Invoke(TimeSpan.FromSeconds(seconds + awaySeconds));
        Stage.RunFrame(seconds, awaySeconds);
        Passed?.Invoke();
        Mixer.Skip(seconds);
        if (StopAtFaults)
            Faults.ThrowIfAny();
    }

    public static void Pass(double seconds) => Step((int)Math.Ceiling(seconds / Seconds));

    /// <summary>
    /// Runs frames until the condition holds. Once that much game time has passed, the clock stands still and frames
    /// of no length run for as long again in real time: the server and the disk work in real time, and a busy machine
    /// may not have answered yet, while what the game's own clock decides is still held to the game time.
    /// </summary>
    /// <exception cref="TimeoutException">It still did not after that much game time and as much real time.</exception>
    public static void Until(
        Func<bool> condition,
        double atMostSeconds = 20,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var (deadline, started) = (Time.RealNow + atMostSeconds, Stopwatch.GetTimestamp());
        while (!condition())
        {
            if (Time.RealNow <= deadline)
                Step();
            else if (Stopwatch.GetElapsedTime(started).TotalSeconds <= atMostSeconds)
                Step(seconds: 0);
            else
                throw new TimeoutException($"Waited {atMostSeconds} s in vain for: {what}");
        }
    }
}
