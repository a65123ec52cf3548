namespace Kestro.Tests.Playtest;

using Kestro.Playtest;

public class ThreadClockTests
{
    /// <summary>
    /// A soak shares its process with the tests that run beside it, so the work of another thread must not count as
    /// the game's, and the playing thread's own work must.
    /// </summary>
    [Fact]
    public void CountsTheCallingThreadsWorkAndNoOtherThreads()
    {
        var before = ThreadClock.Used();
        var other = new Thread(() => Spin(TimeSpan.FromMilliseconds(300)));
        other.Start();
        other.Join();
        var whileAnotherWorked = ThreadClock.Used() - before;

        Assert.True(whileAnotherWorked < TimeSpan.FromMilliseconds(100), $"{whileAnotherWorked}");
        Assert.True(Spin(TimeSpan.FromMilliseconds(300)), "the calling thread's own work was not counted");
    }

    /// <summary>Works until the thread's clock has gone on so far; false if it did not within ten seconds.</summary>
    private static bool Spin(TimeSpan work)
    {
        var (start, wall) = (ThreadClock.Used(), System.Diagnostics.Stopwatch.StartNew());
        while (ThreadClock.Used() - start < work)
        {
            if (wall.Elapsed > TimeSpan.FromSeconds(10))
                return false;
        }

        return true;
    }
}
