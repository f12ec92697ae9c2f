using System.Diagnostics;

namespace Yume.Bench;

/// <summary>
/// A block of frames, some to settle and then the timed ones: their median in milliseconds, and the processor
/// time the whole process (a software renderer's threads included) spent on a frame, which a busy shared machine
/// disturbs less than the wall clock.
/// </summary>
internal static class FrameTimer
{
    public const int Warmup = 30;
    public const int Frames = 240;

    public static double Median(Action frame) => Measure(frame).Median;

    public static (double Median, double ProcessorMs) Measure(Action frame)
    {
        for (int i = 0; i < Warmup; i++)
        {
            frame();
        }
        var times = new double[Frames];
        using var process = Process.GetCurrentProcess();
        TimeSpan processor = process.TotalProcessorTime;
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        process.Refresh();
        return (Stats.Median(times), (process.TotalProcessorTime - processor).TotalMilliseconds / Frames);
    }
}
