using Yume.Engine.Hosting;
using Yume.Engine.Platform;
using Yume.Engine.Raylib.Rendering;
using Yume.Engine.Raylib.Text;
using Yume.Engine.Raylib.Ui;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Engine.Raylib;

/// <summary>
/// Draws a frame of the current scene in the window: the sky, the lit world from the active camera (toned when
/// the scene asks for sepia, softly darkened at the edges otherwise), then the user interface on top. Needs an
/// open window.
/// </summary>
public sealed class SceneRenderer : IFrameRenderer, IDisposable
{
    private readonly WorldPainter _world = new();
    private readonly SepiaFilter _sepia = new();
    private readonly Vignette _vignette = new();
    private readonly TextureCache _textures;
    private readonly UiPainter _ui;

    public SceneRenderer(Runtime runtime, GlyphFont font)
    {
        _textures = new TextureCache(runtime.Textures, runtime.Log);
        _ui = new UiPainter(font, _textures);
        if (!_world.Lit)
        {
            runtime.Log.Warn("The lighting shader could not be built; the world is drawn in flat colours.");
        }
    }

    public void Render(Runtime runtime)
    {
        Scene scene = runtime.Scene;
        int width = Rl.GetScreenWidth();
        int height = Rl.GetScreenHeight();
        if (width <= 0 || height <= 0)
        {
            return; // minimised: nothing to draw into
        }
        bool sepia = scene.Look.Filter == ScreenFilter.Sepia;
        if (sepia)
        {
            _sepia.Begin(width, height);
        }
        Rl.ClearBackground(Raylib_cs.Color.Black);
        CameraView? view = CameraView.Find(scene);
        SkyPainter.Draw(scene.Look.Sky, view, width, height);
        if (view is { } v)
        {
            _world.Draw(scene, v);
        }
        if (sepia)
        {
            _sepia.End(); // toned pictures bring their own vignette
        }
        else if (view is not null)
        {
            _vignette.Draw(width, height);
        }
        _ui.Draw(scene, runtime.Screen.Canvas, width, height);
    }

    public void Dispose()
    {
        _sepia.Dispose();
        _vignette.Dispose();
        _textures.Dispose();
    }
}
