using System.Runtime.InteropServices;

namespace Yume.Bench;

/// <summary>
/// CPU time used by the calling thread: on a shared machine it stays put while other processes take turns on the
/// cores, where wall time does not. Linux only; elsewhere it reads NaN.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID

    public static double Microseconds()
    {
        if (!OperatingSystem.IsLinux())
        {
            return double.NaN;
        }
        return ClockGetTime(ThreadCpuTime, out TimeSpec now) == 0 ? now.Seconds * 1e6 + now.Nanoseconds / 1e3 : double.NaN;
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
