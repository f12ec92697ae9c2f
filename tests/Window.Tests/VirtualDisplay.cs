using System.Diagnostics;

namespace Yume.Window.Tests;

/// <summary>
/// An X server without a screen (Xvfb) on a free display number, for the duration of the window tests.
/// Without Xvfb the tests fail with a message that says how to get it.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    public VirtualDisplay()
    {
        for (int number = 90; number < 190; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string arg in new[] { $":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(arg);
            }
            try
            {
                _server = Process.Start(start)!;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                Problem = "Xvfb is not installed: the window tests need it. Run ./test.sh (it installs xvfb and xauth) or: sudo apt-get install xvfb xauth";
                return;
            }
            _server.ErrorDataReceived += (_, _) => { };
            _server.BeginErrorReadLine();
            _server.BeginOutputReadLine();
            var ready = Stopwatch.StartNew();
            while (!File.Exists($"/tmp/.X11-unix/X{number}") && !_server.HasExited && ready.Elapsed < TimeSpan.FromSeconds(10))
            {
                Thread.Sleep(50);
            }
            if (!_server.HasExited && File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                Display = $":{number}";
                return;
            }
            Stop();
        }
        Problem ??= "Xvfb did not start on any display from :90 to :189.";
    }

    /// <summary>The DISPLAY value for programs to draw on, or null when there is no server.</summary>
    public string? Display { get; }

    /// <summary>Why there is no display.</summary>
    public string? Problem { get; }

    private void Stop()
    {
        if (_server is { HasExited: false })
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
    }

    public void Dispose()
    {
        Stop();
        _server?.Dispose();
    }
}
