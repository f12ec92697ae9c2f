using System.Diagnostics;
using System.Globalization;
using Yume.Desktop;
using Yume.Engine.Platform;
using Yume.Engine.Raylib.Hosting;

namespace Yume.Bench;

/// <summary>
/// Peak memory of the game playing each scene with its sound on, a fresh process per scene, against the bare
/// window's peak. A fresh data folder holds no music yet, so each scene's music is made while it plays: the
/// frames run long enough (as fast as they come, some seconds) for all of it to be made.
/// </summary>
internal static class MemoryBench
{
    public const string Mode = "play";
    private const int Frames = 900;
    private const long Allowance = 100;

    /// <summary>Measures every scene, or only those in <paramref name="onlyScenes"/> when it names any.</summary>
    public static IEnumerable<Target> Run(BareWindow bare, IReadOnlyCollection<string> onlyScenes)
    {
        long floor = bare.PeakMegabytes();
        Console.WriteLine();
        var peaks = new List<(string Scene, long Megabytes)>();
        bool headerShown = false;
        int fullCollections = 0;
        foreach (string scene in onlyScenes.Count > 0 ? onlyScenes : HeadlessBench.SceneNames())
        {
            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string arg in new[] { typeof(MemoryBench).Assembly.Location, Mode, scene })
            {
                start.ArgumentList.Add(arg);
            }
            bool sound = NullSoundDevice.Use(start);
            if (!headerShown)
            {
                headerShown = true;
                string through = sound ? "with sound (into ALSA's null device)" : "SILENT (no sound device to play into)";
                Console.WriteLine($"Peak memory over {Frames} frames {through}, a process per scene; the bare window's peak is {floor} MB:");
            }
            using Process process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            string answer = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            string[] figures = answer.Split('\n')[^1].Split(' ');
            long peak = long.TryParse(figures[0], CultureInfo.InvariantCulture, out long mb) ? mb : -1;
            peaks.Add((scene, peak));
            int collections = figures.Length > 2 && int.TryParse(figures[2], CultureInfo.InvariantCulture, out int n) ? n : -1;
            fullCollections += System.Math.Max(collections, 0);
            Console.WriteLine($"  {scene,-16} {peak,5} MB  (+{peak - floor} MB; the collector's heap {(figures.Length > 1 ? figures[1] : "?")} MB of it at the end; {collections} full collections while its first sounds and pictures are made)");
        }
        (string worst, long most) = peaks.MaxBy(p => p.Megabytes);
        yield return new Target($"peak memory, worst scene ({worst})", $"{most} MB, bare window {floor} MB (+{most - floor})", $"≤ bare + {Allowance} MB", most - floor <= Allowance);
        yield return new Target("full collections in a fresh process's first scene, its first pictures and sounds made", $"{fullCollections}", "0", fullCollections == 0);
    }

    /// <summary>The other side: plays one scene with sound, as fast as frames come, and prints the peak working set and the collector's heap.</summary>
    public static int Play(string scene)
    {
        string folder = Directory.CreateTempSubdirectory("yume-bench-").FullName;
        (DesktopSession? session, string? problem) = DesktopSession.Open(new DesktopOptions(), folder, new MemoryLog(), silent: false);
        if (session is null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        using (session)
        {
            Raylib_cs.Raylib.SetTargetFPS(0); // a player's window keeps to 60 a second; the measure need not wait
            int collections = GC.CollectionCount(2);
            session.Runtime.LoadSceneNow(scene);
            for (int i = 0; i < Frames; i++)
            {
                session.Window.Frame(session.Runtime, GameWindow.FixedFrameSeconds);
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} {GC.GetGCMemoryInfo().HeapSizeBytes / (1024 * 1024)} {GC.CollectionCount(2) - collections}"));
        }
        Directory.Delete(folder, recursive: true);
        return 0;
    }
}
