using System.Diagnostics;

namespace Kestro.Desktop;

/// <summary>Logs how long after the start of the process the first frame and the puzzle reached the window.</summary>
internal sealed class StartTimes(LogFile log)
{
    // A player who has yet to agree and log in may take any time; the search is not worth its cost for that long.
    private const float LongestWatchSeconds = 30;

    private bool hasDrawn;
    private bool hasShownPuzzle;

    public void FrameShown()
    {
        if (!hasDrawn)
            Write("First frame");
        hasDrawn = true;
        if (hasShownPuzzle || Time.RealNow > LongestWatchSeconds || Stage.Find("MakeWordForm") is null)
            return;
        Write("Puzzle");
        hasShownPuzzle = true;
    }

    private void Write(string what)
    {
        var now = DateTime.Now;
        using var process = Process.GetCurrentProcess();
        log.Write($"{what} after {(now - process.StartTime).TotalMilliseconds:0} ms");
    }
}
