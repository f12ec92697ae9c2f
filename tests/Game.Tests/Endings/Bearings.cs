using System.Numerics;
using Yume.Engine.Scenes;

namespace Yume.Game.Tests.Endings;

/// <summary>Where the people of a scripted scene stand and look, on the ground plane.</summary>
internal static class Bearings
{
    /// <summary>Whether <paramref name="body"/> is within <paramref name="range"/> of <paramref name="other"/> on x and on z, as the walks count arrival.</summary>
    public static bool Near(SceneObject body, SceneObject other, float range)
    {
        Vector3 a = body.Transform.Position, b = other.Transform.Position;
        return MathF.Abs(a.X - b.X) < range && MathF.Abs(a.Z - b.Z) < range;
    }

    /// <summary>How many degrees <paramref name="body"/> looks away from <paramref name="other"/>.</summary>
    public static float Facing(SceneObject body, SceneObject other)
    {
        Vector3 forward = body.Transform.Forward;
        Vector3 toward = other.Transform.Position - body.Transform.Position;
        float d = MathF.Abs((MathF.Atan2(forward.X, forward.Z) - MathF.Atan2(toward.X, toward.Z)) * 180f / MathF.PI) % 360f;
        return d > 180f ? 360f - d : d;
    }
}
