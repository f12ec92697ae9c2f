using Yume.Engine.Hosting;
using Yume.Engine.Platform;
using Yume.Engine.Raylib.Rendering;
using Yume.Engine.Raylib.Text;
using Yume.Engine.Raylib.Ui;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Engine.UI;

namespace Yume.Engine.Raylib;

/// <summary>
/// Draws a frame of the current scene in the window: the sky and the lit world from the active camera, finished
/// (smoothed edges, soft corners, sepia where the scene asks for it), then the user interface on top. Needs an
/// open window.
/// </summary>
public sealed class SceneRenderer : IFrameRenderer, IDisposable
{
    private readonly WorldPainter _world = new();
    private readonly FinishingPass _finish = new();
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
        if (!_finish.Works)
        {
            runtime.Log.Warn("The finishing shader could not be built; no edge smoothing and no sepia.");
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
        bool hidden = ScreenCover.HidesWorld(scene);
        CameraView? view = hidden ? null : CameraView.Find(scene);
        bool finish = view is not null && _finish.Works;
        if (finish)
        {
            _finish.Begin(width, height);
        }
        Rl.ClearBackground(Raylib_cs.Color.Black);
        if (view is { } v)
        {
            _world.Draw(scene, v); // the sky with it, behind what the world covers
        }
        else if (!hidden)
        {
            SkyPainter.Draw(scene.Look.Sky, null, height);
        }
        if (finish)
        {
            _finish.End(scene.Look.Filter == ScreenFilter.Sepia);
        }
        _ui.Draw(scene, runtime.Screen.Canvas, width, height);
    }

    public void Dispose()
    {
        _finish.Dispose();
        _textures.Dispose();
    }
}
