using System.Diagnostics;
using Yume.Engine.Content;
using Yume.Engine.Input;
using Yume.Game;
using Yume.Game.State;
using Yume.Engine.Hosting;
using Yume.Game.Scenes.Chapters;

namespace Yume.Bench;

/// <summary>
/// The headless host playing each scene: how much faster than real time, what a frame costs, what a frame
/// allocates, how long a load takes. Every stretch is played through once first: the JIT's tiers promote code only
/// after it has run for a while, and a long game spends its time in that promoted code. A minute of play takes
/// the host a twentieth of a second or so, which a busy machine's other work can double, so each stretch is timed
/// three times and the middle one kept (its full collections are all three's).
/// </summary>
internal static class HeadlessBench
{
    private const double PlaySeconds = 60;
    private const double SpeedTarget = 500;
    private const int Timings = 3;

    /// <summary>A way of playing a scene; <paramref name="Player"/> makes what it needs (a seeded generator) before the clock starts.</summary>
    private sealed record Stretch(string Label, string Scene, Func<Action<HeadlessHost, int>> Player, bool StoryStarted = false);

    /// <summary>Plays every stretch, or those whose label starts with <paramref name="only"/> (to profile one).</summary>
    public static IReadOnlyList<Target> Run(string only = "")
    {
        Stretch[] stretches = Stretches().Where(s => s.Label.StartsWith(only, StringComparison.Ordinal)).ToArray();
        foreach (Stretch stretch in stretches)
        {
            Measure(stretch, PlaySeconds);
        }
        Console.WriteLine();
        Console.WriteLine($"Headless, {PlaySeconds} s of play per stretch (each played once before, to warm up; the middle of {Timings} timings):");
        Console.WriteLine($"  {"stretch",-24} {"load ms",8} {"× real time",12} {"µs/frame",9} {"cpu µs",7} {"fixed steps",11} {"B/frame",9} {"gen2",5} {"loads",5}  ended in");
        var results = new List<(string Label, Result Result)>();
        foreach (Stretch stretch in stretches)
        {
            Result[] timings = Enumerable.Range(0, Timings).Select(_ => Measure(stretch, PlaySeconds)).OrderBy(r => r.Speed).ToArray();
            Result result = timings[Timings / 2] with { FullCollections = timings.Sum(r => r.FullCollections) };
            result.Print(stretch.Label);
            results.Add((stretch.Label, result));
        }
        var targets = new List<Target>();
        if (results.Count > 0)
        {
            var slowest = results.MinBy(r => r.Result.Speed);
            targets.Add(new Target($"headless speed, slowest stretch ({slowest.Label})", $"{slowest.Result.Speed:0} × real time", $"≥ {SpeedTarget} ×", slowest.Result.Speed >= SpeedTarget));
            int collections = results.Sum(r => r.Result.FullCollections);
            targets.Add(new Target("full collections in headless play, scene changes included", $"{collections}", "0", collections == 0));
        }
        // The host's own input and the scene loads allocate; the tests hold the game's frames to none.
        if (results.Where(r => r.Result.ScenesEntered == 0).ToList() is { Count: > 0 } staying)
        {
            var hungriest = staying.MaxBy(r => r.Result.BytesPerFrame);
            targets.Add(new Target($"bytes allocated per headless frame, host's input included, worst stretch that stays in its scene ({hungriest.Label})", $"{hungriest.Result.BytesPerFrame:0.##}", "0", hungriest.Result.BytesPerFrame == 0));
        }
        return targets;
    }

    public static IReadOnlyList<string> SceneNames() => new SceneCatalogue(DirectoryContentSource.FindDefault()).Names.ToList();

    private static IEnumerable<Stretch> Stretches()
    {
        foreach (string scene in SceneNames())
        {
            yield return new Stretch($"{scene} left alone", scene, () => (host, frames) => host.Step(frames));
            yield return new Stretch($"{scene} walking", scene, () => Walk);
            yield return new Stretch($"{scene} random", scene, RandomPlay);
        }
        yield return new Stretch("stage02 free, walking", "stage02", () => Walk, StoryStarted: true);
    }

    private static Action<HeadlessHost, int> RandomPlay()
    {
        var random = new Random(7);
        return (host, frames) => host.PlayRandomly(frames, random);
    }

    /// <summary>The keys <see cref="Walk"/> holds in turn; made once, so that the walk itself makes no garbage.</summary>
    private static readonly Key[] WalkKeys = { Key.Up, Key.Left, Key.Up, Key.Right, Key.Down };

    /// <summary>Holds one arrow key after another, a second each, as a player exploring would.</summary>
    private static void Walk(HeadlessHost host, int frames)
    {
        Key[] keys = WalkKeys;
        for (int frame = 0; frame < frames; frame++)
        {
            if (frame % 60 == 0)
            {
                host.Release(keys[frame / 60 % keys.Length]).Hold(keys[(frame / 60 + 1) % keys.Length]);
            }
            host.Step();
        }
        foreach (Key key in keys)
        {
            host.Release(key);
        }
    }

    private static Result Measure(Stretch stretch, double seconds)
    {
        using var host = new HeadlessHost(componentAssemblies: new[] { typeof(GameContent).Assembly });
        GameContent.Install(host.Runtime);
        if (stretch.StoryStarted)
        {
            new SaveController02(host.Settings).complete_Event02_01_Prologue();
        }
        var loads = new List<double>();
        for (int i = 0; i < 5; i++)
        {
            var load = Stopwatch.StartNew();
            host.Load(stretch.Scene);
            loads.Add(load.Elapsed.TotalMilliseconds);
        }
        host.Step(60);
        int frames = (int)(seconds / HeadlessHost.FrameSeconds);
        long steps = host.Runtime.Time.FixedStepCount;
        int scenesEntered = 0;
        host.Runtime.SceneLoaded += _ => scenesEntered++;
        Action<HeadlessHost, int> player = stretch.Player();
        // What the stretches before left behind (whole runtimes, which a game has one of) is not this one's to collect.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int fullCollections = GC.CollectionCount(2);
        // Only the play is counted: the stopwatch is made before, and the bytes are read before the figures
        // are worked out (the median of the loads sorts a copy).
        var play = new Stopwatch();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        double cpu = ThreadClock.Microseconds();
        play.Start();
        player(host, frames);
        play.Stop();
        cpu = ThreadClock.Microseconds() - cpu;
        long garbage = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return new Result(
            Stats.Median(loads),
            frames * HeadlessHost.FrameSeconds / play.Elapsed.TotalSeconds,
            play.Elapsed.TotalMicroseconds / frames,
            cpu / frames,
            host.Runtime.Time.FixedStepCount - steps,
            garbage / (double)frames,
            GC.CollectionCount(2) - fullCollections,
            scenesEntered,
            host.Scene.Name);
    }

    private sealed record Result(double LoadMs, double Speed, double MicrosPerFrame, double CpuMicrosPerFrame, long FixedSteps, double BytesPerFrame, int FullCollections, int ScenesEntered, string EndedIn)
    {
        public void Print(string label)
        {
            Console.WriteLine($"  {label,-24} {LoadMs,8:0.0} {Speed,12:0} {MicrosPerFrame,9:0.0} {CpuMicrosPerFrame,7:0.0} {FixedSteps,11} {BytesPerFrame,9:0.##} {FullCollections,5} {ScenesEntered,5}  {EndedIn}");
        }
    }
}
