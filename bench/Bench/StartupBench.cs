/*
 * Launches the game several times as a child process, each told to draw a single frame, and picks
 * the start-up time out of what it writes to standard error. The first time collected is printed
 * apart, and the median of the others is judged against the limit.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Yume.Desktop;

namespace Yume.Bench;

/// <summary>Start-up of the real executable (into its first scene) to the first drawn frame, as the game logs it.</summary>
internal static partial class StartupBench
{
    private const int Runs = 4;
    private const double Limit = 600;

    public static IEnumerable<Target> Run()
    {
        string game = Path.Combine(Path.GetDirectoryName(typeof(DesktopSession).Assembly.Location)!, "yumewatari.dll");
        // One data folder serves all the runs, so later ones start with whatever earlier ones left
        // in it; it is deleted only after the last.
        string folder = Directory.CreateTempSubdirectory("yume-bench-").FullName;
        var times = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string arg in new[] { game, "--screenshot", Path.Combine(folder, "first.png"), "--frames", "1", "--data-dir", folder })
            {
                start.ArgumentList.Add(arg);
            }
            using Process process = Process.Start(start)!;
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            Match match = FirstFrame().Match(errors);
            // A run whose log lacks the line adds no time.
            if (match.Success)
            {
                times.Add(double.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        Directory.Delete(folder, recursive: true);
        // Times of 900, 400, 420 and 410 give 410. With fewer than two times the median is NaN,
        // which fails the comparison below, so the target counts as not met.
        double warm = Stats.Median(times.Skip(1).ToList());
        Console.WriteLine();
        Console.WriteLine(times.Count == 0
            ? "Start-up: the game did not report its first frame."
            : $"Start-up to the first drawn frame: first run {times[0]:0} ms, warm median {warm:0} ms.");
        yield return new Target("start-up to the first drawn frame, warm", $"{warm:0} ms", $"≤ {Limit} ms", warm <= Limit);
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms after start")]
    private static partial Regex FirstFrame();
}
