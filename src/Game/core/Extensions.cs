using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Core;

/// <summary>Timed motions for event steps: each call makes one increment and says whether the goal is reached.</summary>
public static class Extensions
{
    /// <summary>
    /// Calls <paramref name="action"/> once, <paramref name="waitTime"/> seconds of game time from now (the wait
    /// stands still while the game is frozen). The call belongs to <paramref name="owner"/> and is never made
    /// if the owner goes away first.
    /// </summary>
    public static void DelayMethod(Behaviour owner, float waitTime, Action action) => owner.CallAfter(waitTime, action);

    /// <summary>Moves <paramref name="target"/> one step of <paramref name="moveSpeed"/> toward <paramref name="destination"/>; done once inside ±<paramref name="range"/> on every axis.</summary>
    public static bool Move(SceneObject target, Vector3 destination, float range, float moveSpeed)
    {
        Vector3 p = target.Transform.Position;
        if (Inside(p.X, destination.X, range) && Inside(p.Y, destination.Y, range) && Inside(p.Z, destination.Z, range))
        {
            return true;
        }
        target.Transform.Position = p + moveSpeed * VectorMath.SafeNormalize(destination - p);
        return false;
    }

    /// <summary>
    /// Turns <paramref name="targetObject"/> by <paramref name="speed"/> degrees about its own vertical axis toward
    /// <paramref name="lookObject"/>. The finish test is one-sided, as the scenes were tuned with it: when the facing
    /// yaw is numerically below the current one, the first turn finishes.
    /// </summary>
    public static bool Slope(SceneObject targetObject, SceneObject lookObject, float speed)
    {
        Transform t = targetObject.Transform;
        Quaternion remembered = t.Rotation;
        t.LookAt(lookObject.Transform.Position);
        float facingYaw = t.EulerAngles.Y;
        t.Rotation = remembered;
        t.RotateLocal(Vector3.UnitY, speed);
        return facingYaw - t.EulerAngles.Y < 3f * speed;
    }

    /// <summary>
    /// Changes the orthographic size of <paramref name="camera"/> by <paramref name="speed"/> toward
    /// <paramref name="size"/>; a camera already at that size grows once and finishes.
    /// </summary>
    public static bool Zoom(Camera camera, float size, float speed)
    {
        float s = camera.OrthographicSize;
        if (s > size)
        {
            camera.OrthographicSize = s - speed;
            return camera.OrthographicSize <= size;
        }
        camera.OrthographicSize = s + speed;
        return camera.OrthographicSize >= size;
    }

    private static bool Inside(float value, float centre, float range) => value > centre - range && value < centre + range;
}
