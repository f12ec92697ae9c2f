using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Yume.Bench;

/// <summary>
/// The baseline every figure of the window is held against: a Raylib-cs window of the game's size that only
/// clears and shows, with no multisampling and no game. raylib opens one window per process, so it runs as a
/// process of its own beside the game's window, and measures a block of frames whenever it is asked: the game's
/// scenes and the bare frame take turns in the same run, and drift on a shared machine hits both alike.
/// </summary>
internal sealed class BareWindow : IDisposable
{
    public const string Mode = "bare";
    private const string PeakQuestion = "peak";

    private readonly Process _process;

    public BareWindow()
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(BareWindow).Assembly.Location);
        start.ArgumentList.Add(Mode);
        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, _) => { }; // raylib's chatter is not ours to print
        _process.BeginErrorReadLine();
    }

    /// <summary>The median frame of a block of bare frames, and the processor time of one, in milliseconds.</summary>
    public (double Median, double ProcessorMs) Frames()
    {
        string[] answer = Ask("").Split(' ');
        return (double.Parse(answer[0], CultureInfo.InvariantCulture), double.Parse(answer[1], CultureInfo.InvariantCulture));
    }

    /// <summary>The bare window's peak working set so far, in megabytes.</summary>
    public long PeakMegabytes() => long.Parse(Ask(PeakQuestion), CultureInfo.InvariantCulture);

    private string Ask(string question)
    {
        _process.StandardInput.WriteLine(question);
        _process.StandardInput.Flush();
        return _process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The bare window stopped answering.");
    }

    public void Dispose()
    {
        _process.StandardInput.Close();
        _process.WaitForExit();
        _process.Dispose();
    }

    /// <summary>The other side: opens the bare window and answers each line of standard input until it closes.</summary>
    public static int Serve()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare");
        if (!Raylib.IsWindowReady())
        {
            return 1;
        }
        for (string? question = Console.ReadLine(); question is not null; question = Console.ReadLine())
        {
            Console.WriteLine(question == PeakQuestion
                ? (Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)).ToString(CultureInfo.InvariantCulture)
                : Answer(FrameTimer.Measure(Frame)));
        }
        Raylib.CloseWindow();
        return 0;
    }

    private static string Answer((double Median, double ProcessorMs) frames) =>
        string.Create(CultureInfo.InvariantCulture, $"{frames.Median:0.000} {frames.ProcessorMs:0.000}");

    private static void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }
}
