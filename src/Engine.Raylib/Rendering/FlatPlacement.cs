using System.Numerics;

namespace Yume.Engine.Raylib.Rendering;

/// <summary>
/// A shape flattened to no thickness (a scale of 0 along one axis, a pool of paint on the ground) has a placement
/// with no inverse, and the normals drawn from it would be nonsense. It is drawn instead with the thinnest of
/// thicknesses along that axis, which keeps its normals sound and its look unchanged.
/// </summary>
internal static class FlatPlacement
{
    private const float Thin = 1e-3f;
    private const float Degenerate = 1e-12f;

    public static Matrix4x4 Thickened(Matrix4x4 world)
    {
        if (MathF.Abs(world.GetDeterminant()) > Degenerate)
        {
            return world;
        }
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        if (z.LengthSquared() < Degenerate)
        {
            z = Across(x, y);
        }
        else if (y.LengthSquared() < Degenerate)
        {
            y = Across(z, x);
        }
        else if (x.LengthSquared() < Degenerate)
        {
            x = Across(y, z);
        }
        return new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            world.M41, world.M42, world.M43, 1f);
    }

    /// <summary>A thin axis square to the other two, turned so the placement keeps its handedness.</summary>
    private static Vector3 Across(Vector3 a, Vector3 b)
    {
        Vector3 c = Vector3.Cross(a, b);
        return c.LengthSquared() < Degenerate ? Vector3.Zero : Vector3.Normalize(c) * Thin;
    }
}
