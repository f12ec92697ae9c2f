using System.Diagnostics;
using System.Text.RegularExpressions;
using Yume.Desktop;

namespace Yume.Bench;

/// <summary>Start-up of the real executable (into its first scene) to the first drawn frame, and its peak memory, as the game logs them.</summary>
internal static partial class StartupBench
{
    private const int Runs = 4;

    public static void Run()
    {
        string game = Path.Combine(Path.GetDirectoryName(typeof(DesktopSession).Assembly.Location)!, "yumewatari.dll");
        string folder = Directory.CreateTempSubdirectory("yume-bench-").FullName;
        var times = new List<double>();
        long peak = 0;
        for (int i = 0; i < Runs; i++)
        {
            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string arg in new[] { game, "--screenshot", Path.Combine(folder, "first.png"), "--frames", i == 0 ? "1" : "600", "--data-dir", folder })
            {
                start.ArgumentList.Add(arg);
            }
            using Process process = Process.Start(start)!;
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            Match match = FirstFrame().Match(errors);
            if (match.Success)
            {
                times.Add(double.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
            }
            if (PeakMemory().Match(errors) is { Success: true } memory)
            {
                peak = System.Math.Max(peak, long.Parse(memory.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        Directory.Delete(folder, recursive: true);
        Console.WriteLine();
        Console.WriteLine(times.Count == 0
            ? "Start-up: the game did not report its first frame."
            : $"Start-up to the first drawn frame: first run {times[0]:0} ms, warm median {Stats.Median(times.Skip(1).ToList()):0} ms (target ≤ 1000 ms).");
        Console.WriteLine($"Peak memory of the game over 600 frames of its first scene: {peak} MB (target ≤ 250 MB).");
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms after start")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"Peak memory (\d+) MB")]
    private static partial Regex PeakMemory();
}
