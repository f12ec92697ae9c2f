using System.Numerics;

namespace Yume.Engine.Physics;

/// <summary>
/// A collider placed in the world for one physics step: either an oriented box, or a "rounded" shape,
/// the points within <see cref="Radius"/> of an upright segment (a sphere is one of zero length).
/// </summary>
internal readonly struct WorldShape
{
    private WorldShape(bool isBox, Vector3 center, Quaternion rotation, Vector3 halfSize, float radius, float halfSegment)
    {
        IsBox = isBox;
        Center = center;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        HalfSize = halfSize;
        Radius = radius;
        HalfSegment = halfSegment;
        Vector3 extent = isBox
            ? Abs(AxisX) * halfSize.X + Abs(AxisY) * halfSize.Y + Abs(AxisZ) * halfSize.Z
            : new Vector3(radius, radius + halfSegment, radius);
        BoundsMin = center - extent;
        BoundsMax = center + extent;
    }

    public bool IsBox { get; }

    public Vector3 Center { get; }

    public Vector3 AxisX { get; }

    public Vector3 AxisY { get; }

    public Vector3 AxisZ { get; }

    public Vector3 HalfSize { get; }

    public float Radius { get; }

    /// <summary>Half the length of the upright segment of a rounded shape.</summary>
    public float HalfSegment { get; }

    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    public Vector3 SegmentBottom => Center - new Vector3(0f, HalfSegment, 0f);

    public Vector3 SegmentTop => Center + new Vector3(0f, HalfSegment, 0f);

    public Vector3 Axis(int index) => index switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    public float Half(int index) => index switch { 0 => HalfSize.X, 1 => HalfSize.Y, _ => HalfSize.Z };

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 size) =>
        new(true, center, rotation, Abs(size) / 2f, 0f, 0f);

    public static WorldShape Rounded(Vector3 center, float radius, float halfSegment) =>
        new(false, center, Quaternion.Identity, Vector3.Zero, MathF.Abs(radius), MathF.Max(0f, halfSegment));

    /// <summary>Whether the bounds of the two shapes, each grown by <paramref name="margin"/>, meet.</summary>
    public bool BoundsMeet(in WorldShape other, float margin) =>
        BoundsMin.X - margin <= other.BoundsMax.X && other.BoundsMin.X - margin <= BoundsMax.X
        && BoundsMin.Y - margin <= other.BoundsMax.Y && other.BoundsMin.Y - margin <= BoundsMax.Y
        && BoundsMin.Z - margin <= other.BoundsMax.Z && other.BoundsMin.Z - margin <= BoundsMax.Z;

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
