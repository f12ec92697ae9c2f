namespace Yume.Window.Tests;

/// <summary>One virtual display and one picture of the demo scene, shared by the window tests.</summary>
public sealed class WindowFixture : IDisposable
{
    private readonly Lazy<(GameProcess.Result Run, PngImage? Shot)> _demo;

    public WindowFixture()
    {
        Display = new VirtualDisplay();
        Folder = Directory.CreateTempSubdirectory("yume-window-").FullName;
        _demo = new Lazy<(GameProcess.Result, PngImage?)>(() => Capture("demo", "demo"));
    }

    public VirtualDisplay Display { get; }

    public string Folder { get; }

    /// <summary>The demo scene after 60 frames at 1280×720.</summary>
    public (GameProcess.Result Run, PngImage? Shot) Demo => _demo.Value;

    /// <summary>Starts the game in <paramref name="scene"/>, lets it draw some frames and reads the picture it saved.</summary>
    public (GameProcess.Result Run, PngImage? Shot) Capture(string scene, string name, int frames = 60)
    {
        string display = Display.Display ?? throw new InvalidOperationException(Display.Problem);
        string shot = Path.Combine(Folder, $"{name}.png");
        string data = Path.Combine(Folder, $"{name}-data");
        GameProcess.Result run = GameProcess.Run(display, "--scene", scene, "--screenshot", shot, "--frames", frames.ToString(), "--data-dir", data);
        return (run, File.Exists(shot) ? PngImage.Read(shot) : null);
    }

    public void Dispose()
    {
        Display.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
