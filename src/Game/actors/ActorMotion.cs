using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Game.Actors;

/// <summary>
/// How the heroine and the characters move: by direct placement, one increment per fixed step,
/// turning to look at the new point first.
/// </summary>
public static class ActorMotion
{
    /// <summary>
    /// The increment along <paramref name="direction"/>: the ground-plane part scaled by the step,
    /// the height part added as it is (scripted walks on slopes rely on that).
    /// </summary>
    public static Vector3 Increment(Vector3 direction, float step) =>
        new(direction.X * step, direction.Y, direction.Z * step);

    /// <summary>Turns toward <paramref name="point"/> and stands there; a zero move turns nothing.</summary>
    public static void MoveTo(Transform transform, Vector3 point)
    {
        transform.LookAt(point);
        transform.Position = point;
    }

    /// <summary>One step toward <paramref name="destination"/>, ending upright; at the goal itself, no move.</summary>
    public static void StepToward(Transform transform, Vector3 destination, float step)
    {
        Vector3 direction = VectorMath.SafeNormalize(destination - transform.Position);
        MoveTo(transform, transform.Position + Increment(direction, step));
        KeepUpright(transform);
    }

    /// <summary>Drops any pitch and roll, keeping the heading.</summary>
    public static void KeepUpright(Transform transform) => transform.Rotation = Rotations.YawPart(transform.Rotation);
}
