using System.Diagnostics;

namespace Yume.Window.Tests;

/// <summary>Runs the built game executable as a player would start it, and reports how it ended.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private static readonly DirectoryInfo TestFolder = new(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));

    /// <summary>The checkout these tests were built in.</summary>
    public static string Repository
    {
        get
        {
            for (DirectoryInfo? dir = TestFolder; dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Yumewatari.slnx")))
                {
                    return dir.FullName;
                }
            }
            throw new DirectoryNotFoundException($"The repository is not above {TestFolder.FullName}.");
        }
    }

    /// <summary>yumewatari.dll of the same build configuration (bin/&lt;configuration&gt;/&lt;framework&gt;) as these tests.</summary>
    public static string Executable =>
        Path.Combine(Repository, "src", "Game.Desktop", "bin", TestFolder.Parent!.Name, TestFolder.Name, "yumewatari.dll");

    public static Result Run(string? display, params string[] args) => RunExecutable(Executable, display, args);

    /// <summary>
    /// Runs a game executable other than the built one, such as a copy of it elsewhere. The virtual display, on a
    /// machine under full load, now and then refuses a connection it takes a moment later: a run it refused is
    /// run again, a few times, rather than failing a test on the display's account. A display that is not
    /// there at all is not retried.
    /// </summary>
    public static Result RunExecutable(string executable, string? display, params string[] args)
    {
        for (int attempt = 1; ; attempt++)
        {
            Result result = RunOnce(executable, display, args);
            if (attempt == DisplayAttempts || !RefusedByLiveDisplay(display, result))
            {
                return result;
            }
            Thread.Sleep(250 * attempt);
        }
    }

    private const int DisplayAttempts = 4;

    private static bool RefusedByLiveDisplay(string? display, Result result) =>
        display is not null
        && File.Exists($"/tmp/.X11-unix/X{display.TrimStart(':')}")
        && (result.Errors + result.Output) is var said
        && (said.Contains("Failed to open display", StringComparison.Ordinal) || said.Contains("cannot be reached", StringComparison.Ordinal));

    private static Result RunOnce(string executable, string? display, string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(executable);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {Patience.TotalSeconds} s: {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
