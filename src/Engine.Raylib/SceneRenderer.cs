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
/// (smoothed edges, soft corners, sepia where the scene asks for it), then the user interface on top. The world
/// is a frame behind the interface (see <see cref="Render"/>). Needs an open window.
/// </summary>
public sealed class SceneRenderer : IFrameRenderer, IDisposable
{
    private readonly WorldPainter _world = new();
    private readonly FinishingPass _finish = new();
    private readonly TextureCache _textures;
    private readonly UiPainter _ui;

    /// <summary>The scene whose world the finishing pass holds, drawn in the last frame; null when it holds none.</summary>
    private Scene? _pictured;
    private bool _picturedInSepia;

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
        if (view is not { } v || !_finish.Works)
        {
            _pictured = null;
            Rl.ClearBackground(Raylib_cs.Color.Black);
            if (view is { } unfinished)
            {
                _world.Draw(scene, unfinished);
            }
            else if (!hidden)
            {
                SkyPainter.Draw(scene.Look.Sky, null, height);
            }
            _ui.Draw(scene, runtime.Screen.Canvas, width, height);
            return;
        }
        // The world shown is the one drawn at the end of the last frame; the interface is this frame's. A software
        // renderer draws one picture after another: had this frame's world been drawn first, finishing it would
        // wait until the world was done and the frame would take both in turn. This way the renderer's threads
        // finish and show the last world while this frame's is being prepared. The world is a frame late, a
        // sixtieth of a second, which nobody sees; a new scene, a new window size or a world that was hidden is
        // drawn and shown in the same frame.
        bool held = _pictured == scene && _finish.Holds(width, height);
        if (!held)
        {
            Picture(scene, v, width, height);
        }
        _finish.Show(_picturedInSepia);
        _ui.Draw(scene, runtime.Screen.Canvas, width, height);
        if (held)
        {
            Picture(scene, v, width, height);
        }
    }

    /// <summary>Draws the world (the sky with it, behind what the world covers) into the picture the next frame shows.</summary>
    private void Picture(Scene scene, CameraView view, int width, int height)
    {
        _finish.Begin(width, height);
        Rl.ClearBackground(Raylib_cs.Color.Black);
        _world.Draw(scene, view);
        _finish.End();
        _pictured = scene;
        _picturedInSepia = scene.Look.Filter == ScreenFilter.Sepia;
    }

    public void Dispose()
    {
        _finish.Dispose();
        _textures.Dispose();
    }
}
