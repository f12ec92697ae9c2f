using Raylib_cs;
using Yume.Engine.Input;
using Yume.Engine.Platform;
using Yume.Engine.Raylib.Input;

namespace Yume.Engine.Raylib.Hosting;

/// <summary>A picture of a frame to be written: after how many frames, and where.</summary>
public sealed record FrameCapture(string File, int AfterFrames);

/// <summary>
/// The desktop window and its frame loop: reads the devices, runs one engine frame between begin and end of
/// drawing, toggles full screen (F11, Alt+Enter) and saves screenshots (F12, or one capture and exit).
/// </summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>A frame longer than this (a stall, a dragged window) counts as this long.</summary>
    private const float LongestFrame = 0.1f;

    private const float CaptureFrameSeconds = 1f / 60f;

    private readonly DeviceInput _input = new();
    private readonly ILog _log;

    public GameWindow(string title, int width, int height, bool fullscreen, bool paced, ILog log)
    {
        _log = log;
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | (paced ? ConfigFlags.VSyncHint : 0) | ConfigFlags.Msaa4xHint);
        Rl.InitWindow(width, height, title);
        Rl.SetWindowMinSize(320, 180);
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

    public static bool IsOpen => Rl.IsWindowReady();

    /// <summary>
    /// Runs frames until the window closes, or until <paramref name="capture"/> is written. Frames of a capture
    /// run on a fixed step of 1/60 s, so the same command draws the same picture. Returns false when a capture
    /// could not be written.
    /// </summary>
    public bool Run(Runtime runtime, FrameCapture? capture, string screenshotFolder)
    {
        int frames = 0;
        while (!Rl.WindowShouldClose())
        {
            float seconds = capture is null ? System.Math.Clamp(Rl.GetFrameTime(), 0f, LongestFrame) : CaptureFrameSeconds;
            runtime.Screen.Resize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
            InputSnapshot input = _input.Read();
            if (Rl.IsKeyPressed(KeyboardKey.F11) || (input.HeldKeys.Contains(Key.Alt) && Rl.IsKeyPressed(KeyboardKey.Enter)))
            {
                Rl.ToggleBorderlessWindowed();
            }
            Rl.BeginDrawing();
            runtime.RunFrame(seconds, input);
            frames++;
            bool written = true;
            if (capture is not null && frames >= capture.AfterFrames)
            {
                written = Save(capture.File);
            }
            else if (Rl.IsKeyPressed(KeyboardKey.F12))
            {
                Save(Path.Combine(screenshotFolder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
            }
            Rl.EndDrawing();
            if (capture is not null && frames >= capture.AfterFrames)
            {
                return written;
            }
        }
        return true;
    }

    /// <summary>Writes what has been drawn this frame (before it is shown, while it is still readable).</summary>
    private bool Save(string file)
    {
        Rlgl.DrawRenderBatchActive(); // 2D drawing is batched until the end of the frame
        Image image = Rl.LoadImageFromScreen();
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
        if (Rl.IsWindowReady())
        {
            Rl.CloseWindow();
        }
    }
}
