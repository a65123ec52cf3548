using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kestro.Playtest;

/// <summary>
/// The processor time of the calling thread. A soak shares its process with whatever else runs beside it, as tests
/// do, so the process's time would count their work as the game's.
/// </summary>
public static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    /// <summary>The thread's processor time, or the process's where the system cannot tell a thread's.</summary>
    public static TimeSpan Used()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuTime, out var time) == 0)
            return TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / 100);
        return Process.GetCurrentProcess().TotalProcessorTime;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
