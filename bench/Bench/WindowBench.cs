using System.Diagnostics;
using Yume.Desktop;
using Yume.Engine;
using Yume.Engine.Platform;
using Yume.Engine.Raylib.Hosting;

namespace Yume.Bench;

/// <summary>
/// Frame time in a real 1280×720 window of every scene against an empty frame (clear and show) measured in
/// the same run, alternating, so that drift on a shared machine hits both alike.
/// </summary>
internal static class WindowBench
{
    private const int Warmup = 30;
    private const int Frames = 240;

    public static void Run()
    {
        string folder = Directory.CreateTempSubdirectory("yume-bench-").FullName;
        var log = new MemoryLog();
        (DesktopSession? session, string? problem) = DesktopSession.Open(new DesktopOptions(), folder, log, silent: true);
        if (session is null)
        {
            Console.WriteLine($"Window: {problem}");
            return;
        }
        using (session)
        {
            Runtime runtime = session.Runtime;
            Console.WriteLine();
            Console.WriteLine($"Window {runtime.Screen.Width}×{runtime.Screen.Height}, median of {Frames} frames:");
            Console.WriteLine($"  {"scene",-16} {"ms/frame",9} {"empty ms",9} {"ratio",6} {"gen2 GCs",9} {"KB/frame",9}");
            foreach (string scene in HeadlessBench.SceneNames())
            {
                double before = Measure(session, () => runtime.Enter(runtime.NewScene("empty")), out _, out _);
                double drawn = Measure(session, () => runtime.LoadSceneNow(scene), out int fullCollections, out double allocated);
                double after = Measure(session, () => runtime.Enter(runtime.NewScene("empty")), out _, out _);
                double empty = (before + after) / 2;
                Console.WriteLine($"  {scene,-16} {drawn,9:0.00} {empty,9:0.00} {drawn / empty,6:0.0} {fullCollections,9} {allocated,9:0.00}");
            }
            Console.WriteLine($"  (target: every scene ≤ 5 × empty; peak working set of this process {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB)");
        }
        Directory.Delete(folder, recursive: true);
    }

    private static double Measure(DesktopSession session, Action enter, out int fullCollections, out double kilobytesPerFrame)
    {
        enter();
        for (int i = 0; i < Warmup; i++)
        {
            session.Window.Frame(session.Runtime, GameWindow.FixedFrameSeconds);
        }
        int gen2 = GC.CollectionCount(2);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var times = new List<double>(Frames);
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            session.Window.Frame(session.Runtime, GameWindow.FixedFrameSeconds);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        kilobytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024.0 / Frames;
        fullCollections = GC.CollectionCount(2) - gen2;
        return Stats.Median(times);
    }
}
