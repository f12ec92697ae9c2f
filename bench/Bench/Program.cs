using System.Diagnostics;

namespace Yume.Bench;

/// <summary>
/// Measures the game on this machine and prints ratios, which hold up better than absolute times on a shared,
/// noisy machine: frame time of each scene against an empty frame in the same run, scene loads, the headless
/// host's speed, and start-up to the first drawn frame. Needs a display; starts a virtual one when there is none.
/// `headless [label start]` measures the headless host alone, or a few of its stretches.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["headless", ..])
        {
            HeadlessBench.Run(args.Length > 1 ? args[1] : ""); // needs no display
            return 0;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return RunUnderVirtualDisplay(args);
        }
        Console.WriteLine($"Yumewatari benchmarks, {Environment.ProcessorCount} processors, {DateTime.Now:yyyy-MM-dd HH:mm}");
        HeadlessBench.Run();
        StartupBench.Run();
        WindowBench.Run();
        return 0;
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
