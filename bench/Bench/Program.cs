using System.Diagnostics;

namespace Yume.Bench;

/// <summary>
/// Measures the game on this machine and prints each of its targets with what it is held against, as ratios
/// in one run where the machine is noisy: frame time and peak memory against a bare window, garbage, the
/// headless host's speed, start-up to the first drawn frame. Needs a display; starts a virtual one when there is
/// none. `headless [label start]` measures the headless host alone, or a few of its stretches; `window [scene...]`
/// the window's frames alone, of every scene or of those named; `memory [scene...]` the peak memory alone, of
/// every scene or of those named; `startup` the start-up alone.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args)
        {
            case ["headless", ..]:
                HeadlessBench.Run(args.Length > 1 ? args[1] : ""); // needs no display
                return 0;
            case [BareWindow.Mode]:
                return BareWindow.Serve();
            case [MemoryBench.Mode, string scene]:
                return MemoryBench.Play(scene);
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return RunUnderVirtualDisplay(args);
        }
        Console.WriteLine($"Yumewatari benchmarks, {Environment.ProcessorCount} processors, {DateTime.Now:yyyy-MM-dd HH:mm}");
        bool windowOnly = args is ["window", ..];
        string[] onlyScenes = windowOnly ? args[1..] : [];
        var targets = new List<Target>();
        switch (args)
        {
            case ["startup"]:
                targets.AddRange(StartupBench.Run());
                break;
            case ["memory", ..]:
                using (var bare = new BareWindow())
                {
                    targets.AddRange(MemoryBench.Run(bare, args[1..]));
                }
                break;
        }
        if (targets.Count > 0)
        {
            Print(targets);
            return 0;
        }
        if (!windowOnly)
        {
            targets.AddRange(HeadlessBench.Run());
            targets.AddRange(StartupBench.Run());
        }
        using (var bare = new BareWindow())
        {
            targets.AddRange(WindowBench.Run(bare, onlyScenes));
            if (!windowOnly)
            {
                targets.AddRange(MemoryBench.Run(bare, []));
            }
        }
        Print(targets);
        return 0;
    }

    private static void Print(List<Target> targets)
    {
        Console.WriteLine();
        Console.WriteLine("Targets:");
        foreach (Target target in targets)
        {
            target.Print();
        }
    }

    private static int RunUnderVirtualDisplay(string[] args)
    {
        Console.WriteLine("No DISPLAY: running under xvfb-run at 1280×720.");
        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        foreach (string arg in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", typeof(Program).Assembly.Location }.Concat(args))
        {
            start.ArgumentList.Add(arg);
        }
        try
        {
            using Process process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("xvfb-run is not installed (sudo apt-get install xvfb xauth), and there is no DISPLAY.");
            return 1;
        }
    }
}
