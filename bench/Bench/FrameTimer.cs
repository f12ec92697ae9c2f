using System.Diagnostics;

namespace Yume.Bench;

/// <summary>A block of frames, some to settle and then the timed ones; their median in milliseconds.</summary>
internal static class FrameTimer
{
    public const int Warmup = 30;
    public const int Frames = 240;

    public static double Median(Action frame)
    {
        for (int i = 0; i < Warmup; i++)
        {
            frame();
        }
        var times = new double[Frames];
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return Stats.Median(times);
    }
}
