using System.Diagnostics;
using Yume.Desktop;
using Yume.Engine;
using Yume.Engine.Platform;
using Yume.Engine.Raylib.Hosting;
using Yume.Engine.UI;

namespace Yume.Bench;

/// <summary>
/// Frame time in a real 1280×720 window of every scene, and of the street with its props repeated, each against
/// the bare window measured just before and just after it; what a scene's frames allocate and whether its start
/// and play bring a full collection.
/// </summary>
internal static class WindowBench
{
    private const double FrameBudget = 5;
    private const double TownGrowthLimit = RepeatedStreet.Times;
    private const int MostFramesOnBlack = 1200;

    public static IEnumerable<Target> Run(BareWindow bare, IReadOnlyCollection<string> onlyScenes)
    {
        string folder = Directory.CreateTempSubdirectory("yume-bench-").FullName;
        var log = new MemoryLog();
        (DesktopSession? session, string? problem) = DesktopSession.Open(new DesktopOptions(), folder, log, silent: true);
        if (session is null)
        {
            Console.WriteLine($"Window: {problem}");
            yield break;
        }
        var rows = new List<Row>();
        using (session)
        {
            Runtime runtime = session.Runtime;
            Console.WriteLine();
            Console.WriteLine($"Window {runtime.Screen.Width}×{runtime.Screen.Height}, median of {FrameTimer.Frames} frames, against the bare window just before and after:");
            Console.WriteLine($"  {"scene",-16} {"ms/frame",9} {"bare ms",8} {"ratio",6} {"cpu ms",7} {"bare cpu",8} {"gen2",5} {"B/frame",8}");
            // Every scene once first, so that none pays for the code the others share being compiled.
            foreach (string scene in HeadlessBench.SceneNames())
            {
                runtime.LoadSceneNow(scene);
                session.Window.Frame(runtime, GameWindow.FixedFrameSeconds);
            }
            GC.Collect(); // what the warm-up left behind is nobody's scene start
            var scenes = HeadlessBench.SceneNames().Where(s => onlyScenes.Count == 0 || onlyScenes.Contains(s)).Select(s => (s, (Action)(() => runtime.LoadSceneNow(s))))
                .Append(($"stage02 ×{RepeatedStreet.Times} props", () => runtime.Enter(RepeatedStreet.Build(runtime))));
            foreach ((string label, Action enter) in scenes)
            {
                var before = bare.Frames();
                Row row = Measure(session, label, enter);
                var after = bare.Frames();
                row = row with { BareMs = (before.Median + after.Median) / 2, BareProcessorMs = (before.ProcessorMs + after.ProcessorMs) / 2 };
                rows.Add(row);
                Console.WriteLine($"  {row.Label,-16} {row.Ms,9:0.00} {row.BareMs,8:0.00} {row.Ratio,6:0.0} {row.ProcessorMs,7:0.00} {row.BareProcessorMs,8:0.00} {row.FullCollections,5} {row.BytesPerFrame,8:0}");
            }
        }
        Directory.Delete(folder, recursive: true);
        Row worst = rows.Take(rows.Count - 1).MaxBy(r => r.Ratio)!;
        yield return new Target($"frame time, worst scene ({worst.Label})", $"{worst.Ratio:0.0} × bare ({worst.Ms:0.00} ms against {worst.BareMs:0.00} ms)", $"≤ {FrameBudget} × bare", worst.Ratio <= FrameBudget);
        if (rows.SingleOrDefault(r => r.Label == "stage02") is { } plain)
        {
            Row repeated = rows[^1];
            double growth = repeated.Ms / plain.Ms;
            yield return new Target($"street with its props ×{RepeatedStreet.Times}", $"{growth:0.00} × the plain street ({repeated.Ms:0.00} against {plain.Ms:0.00} ms)", $"< {TownGrowthLimit} × (less than linear)", growth < TownGrowthLimit);
        }
        int collections = rows.Sum(r => r.FullCollections);
        yield return new Target("full collections in the window, scene starts included", $"{collections}", "0", collections == 0);
        double bytes = rows.Max(r => r.BytesPerFrame);
        yield return new Target("bytes allocated per window frame, worst scene", $"{bytes:0.##}", "0", bytes == 0);
    }

    private static Row Measure(DesktopSession session, string label, Action enter)
    {
        int gen2 = GC.CollectionCount(2);
        enter();
        // Timed once the world shows: many scenes open on black (narration, a fade), which costs next to nothing.
        for (int i = 0; i < MostFramesOnBlack && ScreenCover.HidesWorld(session.Runtime.Scene); i++)
        {
            session.Window.Frame(session.Runtime, GameWindow.FixedFrameSeconds);
        }
        long allocated = 0;
        int frames = 0;
        (double ms, double processor) = FrameTimer.Measure(() =>
        {
            // Counted over the timed frames only: the first ones after a start may still fill caches.
            long before = GC.GetAllocatedBytesForCurrentThread();
            session.Window.Frame(session.Runtime, GameWindow.FixedFrameSeconds);
            if (++frames > FrameTimer.Warmup)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        });
        return new Row(label, ms, 0, processor, 0, GC.CollectionCount(2) - gen2, allocated / (double)FrameTimer.Frames);
    }

    private sealed record Row(string Label, double Ms, double BareMs, double ProcessorMs, double BareProcessorMs, int FullCollections, double BytesPerFrame)
    {
        public double Ratio => Ms / BareMs;
    }
}
