using System.Diagnostics;
using Yume.Engine.Content;
using Yume.Game;
using Yume.Testing;

namespace Yume.Bench;

/// <summary>The headless host playing each scene: how much faster than real time, what a fixed step costs, how long a load takes.</summary>
internal static class HeadlessBench
{
    private const int Frames = 3000; // 50 s of play

    public static void Run()
    {
        Console.WriteLine();
        Console.WriteLine($"Headless, {Frames} frames of 1/60 s per scene:");
        Console.WriteLine($"  {"scene",-16} {"load ms",8} {"× real time",12} {"µs/fixed step",14} {"KB/frame",9}");
        foreach (string scene in SceneNames())
        {
            using var host = new HeadlessHost(componentAssemblies: new[] { typeof(GameContent).Assembly });
            GameContent.Install(host.Runtime);
            var loads = new List<double>();
            for (int i = 0; i < 5; i++)
            {
                var load = Stopwatch.StartNew();
                host.Load(scene);
                loads.Add(load.Elapsed.TotalMilliseconds);
            }
            host.Step(60);
            long steps = host.Runtime.Time.FixedStepCount;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            var play = Stopwatch.StartNew();
            host.Step(Frames);
            play.Stop();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            steps = host.Runtime.Time.FixedStepCount - steps;
            double speed = Frames * HeadlessHost.FrameSeconds / play.Elapsed.TotalSeconds;
            string perStep = steps > 0 ? $"{play.Elapsed.TotalMicroseconds / steps,14:0.0}" : $"{"(paused)",14}";
            Console.WriteLine($"  {scene,-16} {Stats.Median(loads),8:0.0} {speed,12:0} {perStep} {allocated / 1024.0 / Frames,9:0.00}");
        }
    }

    public static IReadOnlyList<string> SceneNames() => new SceneCatalogue(DirectoryContentSource.FindDefault()).Names.ToList();
}
