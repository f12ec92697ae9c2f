using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Yume.Window.Tests;

/// <summary>
/// An X server without a screen (Xvfb) on a free display number, for the duration of the window tests.
/// Without Xvfb the tests fail with a message that says how to get it.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    public VirtualDisplay()
    {
        for (int number = 90; number < 190; number++)
        {
            if (IsTaken(number))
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
            while (!IsServedBy(number, _server) && !_server.HasExited && ready.Elapsed < TimeSpan.FromSeconds(10))
            {
                Thread.Sleep(50);
            }
            if (!_server.HasExited && IsServedBy(number, _server))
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

    /// <summary>
    /// A display is taken while the server named in its lock file runs. A lock left by a server that was killed
    /// outright is stale: Xvfb itself clears it (and its socket) when it starts on that number.
    /// </summary>
    private static bool IsTaken(int number)
    {
        if (!File.Exists($"/tmp/.X{number}-lock"))
        {
            return File.Exists($"/tmp/.X11-unix/X{number}");
        }
        return LockHolder(number) is not { } pid || Directory.Exists($"/proc/{pid}");
    }

    /// <summary>Ready once its socket is there and the lock names this server, not one that was there before.</summary>
    private static bool IsServedBy(int number, Process server) =>
        File.Exists($"/tmp/.X11-unix/X{number}") && LockHolder(number) == server.Id;

    private static int? LockHolder(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), out int pid) ? pid : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Asks the server to end (SIGTERM), so that it removes its lock and socket; kills it if it lingers.</summary>
    private void Stop()
    {
        if (_server is { HasExited: false })
        {
            Terminate(_server.Id, 15);
            if (!_server.WaitForExit(5000))
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Terminate(int pid, int signal);

    public void Dispose()
    {
        Stop();
        _server?.Dispose();
    }
}
