/*
 * Runs the game once from the command line and turns the outcome into an exit status: 0 for
 * success or help, 1 for a failure to start or play, 2 for a bad option. Main parses the options,
 * checks the content, then creates and locks the data folder before it opens the log there and
 * calls Play. Problems found before the log exists go straight to standard error; later ones go
 * through the log.
 */
using Yume.Engine.Content;
using Yume.Engine.Platform;
using Yume.Engine.Raylib.Hosting;
using Yume.Engine.Settings;
using Yume.Game;

namespace Yume.Desktop;

/// <summary>The desktop game: reads the command line, opens the session and plays.</summary>
public static class Program
{
    private const int DefaultCaptureFrames = 60;

    public static int Main(string[] args)
    {
        (DesktopOptions? options, string? error) = CommandLine.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"yumewatari: {error}");
            return 2;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (CheckContent(options.Scene) is { } refusal)
        {
            Console.Error.WriteLine($"yumewatari: {refusal.Message}");
            return refusal.ExitCode;
        }
        string dataDir = options.DataDir ?? DataDirectory.Default(GameInfo.DataFolderName);
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"yumewatari: the data folder {dataDir} cannot be created: {e.Message}");
            return 1;
        }
        using DataFolderLock? folderLock = DataFolderLock.Take(dataDir);
        // Null means another copy holds the lock; a folder that cannot be locked still gives an
        // object, with Held false, and passes.
        if (folderLock is null)
        {
            Console.Error.WriteLine($"yumewatari: another copy of the game is using the data folder {dataDir}; close it first, or give this one another folder with --data-dir.");
            return 1;
        }
        // Opened only under the lock, because the constructor renames the existing log.txt, which
        // may belong to a running copy. Declared after the lock, it is also closed before the lock
        // is released.
        using var log = new FileLog(dataDir);
        if (folderLock.Held)
        {
            JsonSettingsStore.RemoveLeftovers(dataDir);
        }
        else
        {
            log.Warn($"The data folder {dataDir} cannot be locked, so nothing stops a second copy of the game from using it too.");
        }
        try
        {
            return Play(options, dataDir, log);
        }
        catch (Exception e) when (e is SceneFileException or WindowUnavailableException)
        {
            log.Error(e.Message);
            return 1;
        }
    }

    /// <summary>
    /// Why the game cannot start with this content and <paramref name="scene"/>, checked before anything opens:
    /// no content folder (status 1), or a scene it does not have (status 2, a bad option).
    /// </summary>
    private static (string Message, int ExitCode)? CheckContent(string? scene)
    {
        SceneCatalogue scenes;
        try
        {
            scenes = new SceneCatalogue(DirectoryContentSource.FindDefault());
        }
        catch (DirectoryNotFoundException e)
        {
            return (e.Message, 1);
        }
        catch (SceneFileException e)
        {
            return (e.Message, 1);
        }
        // Without --scene there is nothing to check, and the session falls back to the runtime's
        // own first scene.
        if (scene is not null && scenes.PathOf(scene) is null)
        {
            return ($"--scene: there is no scene '{scene}'; the scenes are {string.Join(", ", scenes.Names)}.", 2);
        }
        return null;
    }

    private static int Play(DesktopOptions options, string dataDir, ILog log)
    {
        bool capturing = options.Screenshot is not null;
        // A capture is for looking at, and tests make captures: it stays silent.
        (DesktopSession? session, string? problem) = DesktopSession.Open(options, dataDir, log, silent: capturing, enterScene: true);
        // Open gives a message with every null session, which is why problem! holds.
        if (session is null)
        {
            log.Error(problem!);
            return 1;
        }
        using (session)
        {
            // The frame count matters only with a screenshot; left out, it is 60.
            FrameCapture? capture = capturing ? new FrameCapture(options.Screenshot!, options.Frames ?? DefaultCaptureFrames) : null;
            bool ok = session.Window.Run(session.Runtime, capture);
            // Bytes to whole megabytes, rounded down: 300,000,000 bytes logs as 286 MB.
            log.Info($"Peak memory {System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB.");
            return ok ? 0 : 1;
        }
    }
}
