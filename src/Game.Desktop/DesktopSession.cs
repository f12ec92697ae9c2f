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
using Yume.Game.Audio;

namespace Yume.Desktop;

/// <summary>
/// The game joined to the desktop: a runtime with the machine's clock, the settings store in the data folder,
/// the browser, the game's content, and a window with its renderer, font and sound.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    private const string TitleScene = "stage00";
    private const string DemoScene = "demo";

    private readonly GameWindow _window;
    private readonly GlyphFont _font;
    private readonly SceneRenderer _renderer;
    private readonly DeviceAudioOutput? _audio;

    private DesktopSession(Runtime runtime, GameWindow window, GlyphFont font, DeviceAudioOutput? audio)
    {
        Runtime = runtime;
        _window = window;
        _font = font;
        _renderer = new SceneRenderer(runtime, font);
        runtime.Renderer = _renderer;
        _audio = audio;
        runtime.Audio.Output = audio;
    }

    public Runtime Runtime { get; }

    public GameWindow Window => _window;

    /// <summary>
    /// Builds the session, or says why it cannot (no Japanese font that can be read; a font that cannot is passed
    /// over for the next). <paramref name="silent"/>
    /// sessions open no sound device and draw as fast as they can (captures, benchmarks). With
    /// <paramref name="enterScene"/> the scene the options name (or the title) is entered too, while the window opens.
    /// </summary>
    public static (DesktopSession? Session, string? Problem) Open(DesktopOptions options, string dataDir, ILog log, bool silent, bool enterScene = false)
    {
        var settings = new JsonSettingsStore(dataDir, log, FolderSync.Flush);
        // The window takes a while to open; meanwhile fontconfig is asked for the fonts, the content is scanned
        // for the characters it shows, the first font is read and its characters rasterised, and the runtime is made
        // (and its first scene entered), and the code of the first frame is compiled.
        string? chosen = FontSetting.Chosen(options, settings, log);
        DirectoryContentSource content = DirectoryContentSource.FindDefault();
        Task<IReadOnlyList<FontChoice>> finding = Task.Run(() => Fonts(chosen, log));
        Task<int[]> characters = Task.Run(() => TextCodepoints.Basics().Concat(TextCodepoints.InFolder(content.Root)).Distinct().ToArray());
        Task<GlyphAtlas?> firstAtlas = Task.Run(async () =>
        {
            IReadOnlyList<FontChoice> found = await finding;
            return found.Count == 0 ? null : GlyphAtlas.Rasterise(FontFile.Load(found[0]), await characters);
        });
        Task<Runtime> preparing = Task.Run(() =>
        {
            Runtime made = Prepare(content, settings, log);
            if (enterScene)
            {
                // A scene is built without drawing or sound: both only join in at its first frame.
                made.LoadSceneNow(options.Scene ?? made.FallbackScene);
            }
            return made;
        });
        CodeWarmUp.Start(typeof(Runtime).Assembly, typeof(SceneRenderer).Assembly);
        var window = new GameWindow(GameInfo.Title, 1280, 720, options.Fullscreen, paced: !silent, dataDir, log);
        IReadOnlyList<FontChoice> fonts = finding.GetAwaiter().GetResult();
        if (fonts.Count == 0)
        {
            window.Dispose();
            return (null, $"No Japanese font is installed. Install one with: sudo apt-get install fonts-noto-cjk (or {FontSetting.HowToChoose}).");
        }
        Runtime runtime;
        try
        {
            runtime = preparing.GetAwaiter().GetResult();
        }
        catch (SceneFileException)
        {
            window.Dispose();
            throw;
        }
        GlyphFont? glyphs = null;
        for (int i = 0; i < fonts.Count && glyphs is null; i++)
        {
            try
            {
                GlyphAtlas atlas = i == 0 ? firstAtlas.GetAwaiter().GetResult()! : GlyphAtlas.Rasterise(FontFile.Load(fonts[i]), characters.Result);
                glyphs = new GlyphFont(fonts[i], atlas, log);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                log.Warn($"The font {fonts[i].File} cannot be used: {e.Message}");
            }
        }
        if (glyphs is null)
        {
            window.Dispose();
            return (null, $"No usable Japanese font. Install one with: sudo apt-get install fonts-noto-cjk (or {FontSetting.HowToChoose}).");
        }
        DeviceAudioOutput? audio = silent ? null : DeviceAudioOutput.Open(runtime.Audio.Library, Path.Combine(dataDir, GameAudio.Folder));
        if (audio is null && !silent)
        {
            log.Warn("No sound device could be opened; the game runs silent.");
        }
        return (new DesktopSession(runtime, window, glyphs, audio), null);
    }

    /// <summary>The chosen font file first, if any; then the Japanese fonts fontconfig knows, for when it cannot be used.</summary>
    private static IReadOnlyList<FontChoice> Fonts(string? chosen, ILog log)
    {
        IReadOnlyList<FontChoice> installed = FontLocator.JapaneseFonts(log);
        return chosen is null ? installed : installed.Where(f => f.File != chosen).Prepend(new FontChoice(chosen, 0)).ToList();
    }

    private static Runtime Prepare(DirectoryContentSource content, ISettingsStore settings, ILog log)
    {
        var runtime = new Runtime(new RuntimeServices(
            new SystemWallClock(), settings, log, new BrowserUrlOpener(log),
            content, new ComponentTypes(typeof(GameContent).Assembly)));
        GameContent.Install(runtime);
        if (runtime.Scenes.PathOf(TitleScene) is null)
        {
            runtime.FallbackScene = DemoScene; // until the title scene exists
        }
        return runtime;
    }

    public void Dispose()
    {
        Runtime.Renderer = null;
        Runtime.Audio.Output = null;
        _audio?.Dispose();
        _renderer.Dispose();
        _font.Dispose();
        _window.Dispose();
    }
}
