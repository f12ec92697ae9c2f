using System.Numerics;

namespace Yume.Engine.Raylib;

/// <summary>
/// The one place where the game's left-handed world (y up, +z forward) becomes OpenGL's right-handed space:
/// z is mirrored. Mirroring both sides of a placement matrix keeps triangle winding, so meshes stay
/// counter-clockwise and culling works unchanged.
/// </summary>
internal static class GlSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    public static Vector3 Direction(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>A world placement (System.Numerics row-vector matrix) as the matrix raylib expects.</summary>
    public static Matrix4x4 Placement(Matrix4x4 world) => Matrix4x4.Transpose(Mirror * world * Mirror);
}
