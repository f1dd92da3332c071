using System.Runtime.InteropServices;

namespace Digsite.Bench;

/// <summary>CPU time of the calling thread (Linux): how much of a frame the main thread works rather than waits.</summary>
static class ThreadClock
{
    struct TimeSpec
    {
        public long seconds, nanoseconds;
    }

    const int ThreadCpuTime = 3;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of CPU this thread has used; 0 where the clock is missing.</summary>
    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        return ClockGetTime(ThreadCpuTime, out TimeSpec t) == 0 ? t.seconds * 1e3 + t.nanoseconds / 1e6 : 0;
    }
}
