using System.Numerics;

namespace Yume.Engine.Physics;

/// <summary>
/// Questions about a collider as it stands now, for tools that plan walks over a scene (a test's walking
/// player): where it lies, and whether someone of a given size could stand at a point without meeting it.
/// </summary>
public static class ColliderProbe
{
    /// <summary>The corners of the box around the collider in the world.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(Collider collider)
    {
        WorldShape shape = collider.Place();
        return (shape.BoundsMin, shape.BoundsMax);
    }

    /// <summary>Whether an upright capsule standing with its feet at <paramref name="foot"/> would overlap the collider.</summary>
    public static bool Overlaps(Collider collider, Vector3 foot, float radius, float height)
    {
        float half = MathF.Max(height / 2f, radius);
        var capsule = WorldShape.Rounded(foot + new Vector3(0f, half, 0f), radius, half - radius);
        return Separation.Measure(collider.Place(), capsule, out _) < 0f;
    }
}
