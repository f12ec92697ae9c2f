using System.Diagnostics;
using Raylib_cs;
using Yume.Engine.Input;
using Yume.Engine.Platform;
using Yume.Engine.Raylib.Input;

namespace Yume.Engine.Raylib.Hosting;

/// <summary>The window could not be opened; the message says why, for the player.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);

/// <summary>A picture of a frame to be written: after how many frames, and where.</summary>
public sealed record FrameCapture(string File, int AfterFrames);

/// <summary>
/// The desktop window and its frame loop: reads the devices, runs one engine frame between begin and end of
/// drawing, toggles full screen (F11, Alt+Enter) and saves screenshots (F12 into the screenshot folder, or one
/// capture and exit).
/// </summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>A frame longer than this (a stall, a dragged window) counts as this long.</summary>
    private const float LongestFrame = 0.1f;

    /// <summary>The step of frames that must come out the same every run (captures, benchmarks).</summary>
    public const float FixedFrameSeconds = 1f / 60f;

    private readonly DeviceInput _input = new();
    private readonly ILog _log;
    private readonly string _screenshotFolder;
    private readonly NativeHeapTrim _heapTrim = new();
    private bool _firstFrameReported;

    /// <summary>Opens the window; <paramref name="paced"/> holds it to 60 frames a second with vertical sync.</summary>
    public GameWindow(string title, int width, int height, bool fullscreen, bool paced, string screenshotFolder, ILog log)
    {
        _log = log;
        _screenshotFolder = screenshotFolder;
        RaylibLog.RouteTo(log);
        // No multisampling: the world is drawn into a plain picture and smoothed by the finishing pass, so a
        // multisampled window would only cost a software renderer time and memory at every frame.
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | (paced ? ConfigFlags.VSyncHint : 0));
        // raylib's window library speaks X11 (Wayland desktops provide it too); without a display it fails in a
        // way that can take the process down, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new WindowUnavailableException("No window can be opened: there is no display (DISPLAY is not set). Start the game from a desktop session, or under xvfb-run for screenshots.");
        }
        if (OperatingSystem.IsLinux() && !X11Display.CanOpen())
        {
            throw new WindowUnavailableException($"No window can be opened: the display {Environment.GetEnvironmentVariable("DISPLAY")} cannot be reached (is the desktop session still running, and may this user use it?).");
        }
        Rl.InitWindow(width, height, title);
        if (!Rl.IsWindowReady())
        {
            throw new WindowUnavailableException("No window can be opened: the display or its OpenGL 3.3 driver refused (install libgl1-mesa-dri for software drawing).");
        }
        Rl.SetWindowMinSize(320, 180);
        ClickEvents.Listen(log);
        WindowIcon.Apply();
        // Escape belongs to the game (menus), not to closing the window.
        Rl.SetExitKey(KeyboardKey.Null);
        if (paced)
        {
            Rl.SetTargetFPS(60);
        }
        if (fullscreen)
        {
            Rl.ToggleBorderlessWindowed();
        }
    }

    /// <summary>
    /// Runs frames until the window closes, or until <paramref name="capture"/> is written. Frames of a capture
    /// run on a fixed step of 1/60 s, so the same command draws the same picture. Returns false when a capture
    /// could not be written.
    /// </summary>
    public bool Run(Runtime runtime, FrameCapture? capture)
    {
        for (int frames = 1; !Rl.WindowShouldClose(); frames++)
        {
            bool last = capture is not null && frames >= capture.AfterFrames;
            bool written = Frame(runtime, capture is null ? null : FixedFrameSeconds, last ? capture!.File : null);
            if (last)
            {
                return written;
            }
        }
        return true;
    }

    /// <summary>
    /// One frame: devices, the engine's frame with its drawing, the full-screen keys, F12, and a picture saved to
    /// <paramref name="saveAs"/> when given. <paramref name="seconds"/> null takes the real frame time.
    /// Returns false when the picture could not be written.
    /// </summary>
    public bool Frame(Runtime runtime, float? seconds, string? saveAs = null)
    {
        float step = seconds ?? System.Math.Clamp(Rl.GetFrameTime(), 0f, LongestFrame);
        runtime.Screen.Resize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        InputSnapshot input = _input.Read();
        if (input.HeldKeys.Contains(Key.Alt) && input.HeldKeys.Contains(Key.Enter))
        {
            // Alt+Enter is the window's: the game does not see that Enter as a press of its own.
            input = input with { HeldKeys = input.HeldKeys.Where(k => k != Key.Enter).ToHashSet() };
            if (_input.WentDown(Key.Enter))
            {
                Rl.ToggleBorderlessWindowed();
            }
        }
        if (_input.WentDown(Key.F11))
        {
            Rl.ToggleBorderlessWindowed();
        }
        Rl.BeginDrawing();
        runtime.RunFrame(step, input);
        string? file = saveAs ?? (_input.WentDown(Key.F12) ? Path.Combine(_screenshotFolder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png") : null);
        Image? picture = file is null ? null : ReadScreen();
        if (!_firstFrameReported)
        {
            // Reported before a picture is encoded, which takes longer than drawing does.
            _firstFrameReported = true;
            _log.Info($"First frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start.");
        }
        bool written = picture is not { } image || Write(image, file!);
        Rl.EndDrawing();
        return written;
    }

    /// <summary>What has been drawn this frame, read before it is shown (afterwards the buffer is gone).</summary>
    private static Image ReadScreen()
    {
        Rlgl.DrawRenderBatchActive(); // 2D drawing is batched until the end of the frame
        return Rl.LoadImageFromScreen();
    }

    private bool Write(Image image, string file)
    {
        bool ok = Rl.ExportImage(image, file);
        Rl.UnloadImage(image);
        if (ok)
        {
            _log.Info($"Screenshot saved: {file}");
        }
        else
        {
            _log.Error($"The screenshot could not be written to {file}.");
        }
        return ok;
    }

    public void Dispose()
    {
        _heapTrim.Dispose();
        if (Rl.IsWindowReady())
        {
            Rl.CloseWindow();
        }
    }
}
