using Yume.Engine;
using Yume.Engine.Content;
using Yume.Engine.Hosting;
using Yume.Engine.Platform;
using Yume.Engine.Raylib;
using Yume.Engine.Raylib.Audio;
using Yume.Engine.Raylib.Hosting;
using Yume.Engine.Raylib.Text;
using Yume.Engine.Settings;
using Yume.Game;

namespace Yume.Desktop;

/// <summary>The desktop game: reads the command line, joins the engine, the game and the window, and plays.</summary>
public static class Program
{
    private const string TitleScene = "stage00";
    private const string DemoScene = "demo";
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
        using var log = new FileLog(dataDir);
        try
        {
            return Play(options, dataDir, log);
        }
        catch (SceneFileException e)
        {
            log.Error(e.Message);
            return 1;
        }
    }

    private static int Play(DesktopOptions options, string dataDir, ILog log)
    {
        FontChoice? font = options.Font is { } file ? new FontChoice(file, 0) : FontLocator.FindJapanese(log);
        if (font is null)
        {
            log.Error("No Japanese font is installed. Install one with: sudo apt-get install fonts-noto-cjk (or give --font FILE).");
            return 1;
        }
        DirectoryContentSource content = DirectoryContentSource.FindDefault();
        var runtime = new Runtime(new RuntimeServices(
            new SystemWallClock(), new JsonSettingsStore(dataDir, log), log, new BrowserUrlOpener(log),
            content, new ComponentTypes(typeof(GameContent).Assembly)));
        GameContent.Install(runtime);
        if (runtime.Scenes.PathOf(TitleScene) is null)
        {
            runtime.FallbackScene = DemoScene; // until the title scene exists
        }

        bool capturing = options.Screenshot is not null;
        using var window = new GameWindow(GameInfo.Title, 1280, 720, options.Fullscreen, paced: !capturing, log);
        using GlyphFont? glyphs = LoadFont(font, content, log);
        if (glyphs is null)
        {
            return 1;
        }
        using var renderer = new SceneRenderer(runtime, glyphs);
        runtime.Renderer = renderer;
        // A capture is for looking at, and tests make captures: it stays silent.
        using DeviceAudioOutput? audio = capturing ? null : DeviceAudioOutput.Open(runtime.Audio.Library);
        if (audio is null && !capturing)
        {
            log.Warn("No sound device could be opened; the game runs silent.");
        }
        runtime.Audio.Output = audio;
        runtime.LoadSceneNow(options.Scene ?? runtime.FallbackScene);
        FrameCapture? capture = capturing ? new FrameCapture(options.Screenshot!, options.Frames ?? DefaultCaptureFrames) : null;
        return window.Run(runtime, capture, dataDir) ? 0 : 1;
    }

    private static GlyphFont? LoadFont(FontChoice font, DirectoryContentSource content, ILog log)
    {
        try
        {
            return new GlyphFont(font, TextCodepoints.Basics().Concat(TextCodepoints.InFolder(content.Root)), log);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Error($"The font {font.File} cannot be used ({e.Message}). Install fonts-noto-cjk (sudo apt-get install fonts-noto-cjk) or give --font FILE.");
            return null;
        }
    }
}
