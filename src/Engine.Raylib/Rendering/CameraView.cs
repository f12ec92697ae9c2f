using System.Numerics;
using Raylib_cs;
using Yume.Engine.Scenes;
using EngineCamera = Yume.Engine.Rendering.Camera;

namespace Yume.Engine.Raylib.Rendering;

/// <summary>The camera a frame is drawn from: the first live one in scene order, as raylib sees it.</summary>
internal readonly record struct CameraView(Camera3D Camera, EngineCamera Source, Vector3 WorldForward)
{
    public static CameraView? Find(Scene scene)
    {
        IReadOnlyList<EngineCamera> cameras = scene.ComponentsOf<EngineCamera>();
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].IsLive)
            {
                return From(cameras[i]);
            }
        }
        return null;
    }

    private static CameraView From(EngineCamera camera)
    {
        Yume.Engine.Scenes.Transform t = camera.Transform;
        Vector3 position = t.Position;
        Vector3 forward = t.Forward;
        var view = new Camera3D
        {
            Position = GlSpace.Point(position),
            Target = GlSpace.Point(position + forward),
            Up = GlSpace.Direction(t.Up),
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        return new CameraView(view, camera, forward);
    }

    /// <summary>Screen pixels per world unit at <paramref name="depth"/> along the view, on a screen <paramref name="height"/> pixels tall.</summary>
    public float PixelsPerUnit(float depth, int height) => Source.Orthographic
        ? height / (2f * Source.OrthographicSize)
        : height / (2f * MathF.Max(depth, Source.Near) * MathF.Tan(Source.FieldOfView * MathF.PI / 360f));

    /// <summary>How far above the view's centre the horizon lies, in half screen heights (may leave the screen).</summary>
    public float HorizonOffset()
    {
        float pitchDown = MathF.Asin(System.Math.Clamp(-WorldForward.Y, -1f, 1f));
        // An orthographic view has no horizon; draw the sky as a moderate lens would see it.
        float halfFov = (Source.Orthographic ? 40f : Source.FieldOfView) * MathF.PI / 360f;
        return MathF.Tan(pitchDown) / MathF.Tan(halfFov);
    }
}
