using System.Numerics;

namespace Yume.Engine.Physics;

/// <summary>
/// How far apart two shapes are: a positive gap, or a negative depth of overlap, with the unit direction
/// in which the second shape would have to move to get clear of the first.
/// </summary>
internal static class Separation
{
    private const float Tiny = 1e-6f;

    /// <summary>
    /// An upright box no wider than this (half width) is a post: poles, trunks, gate posts. It is met as the
    /// round post it stands for, so that anyone pressing on it slides round it instead of stopping at a flat face.
    /// </summary>
    public const float PostHalfWidth = 3f;

    public static float Measure(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        if (a.IsBox && b.IsBox)
        {
            return BoxBox(a, b, out normal);
        }
        if (a.IsBox)
        {
            return IsPostBeside(a, b) ? RoundedPost(b, a, out normal) : RoundedBox(b, a, out normal);
        }
        if (b.IsBox)
        {
            float distance = IsPostBeside(b, a) ? RoundedPost(a, b, out normal) : RoundedBox(a, b, out normal);
            normal = -normal;
            return distance;
        }
        return RoundedRounded(a, b, out normal);
    }

    /// <summary>Two upright segments with radii: the closest points lie at a shared height where their spans overlap.</summary>
    private static float RoundedRounded(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        Vector3 apart = b.Center - a.Center;
        float gapAbove = (b.Center.Y - b.HalfSegment) - (a.Center.Y + a.HalfSegment);
        float gapBelow = (a.Center.Y - a.HalfSegment) - (b.Center.Y + b.HalfSegment);
        float dy = gapAbove > 0f ? gapAbove : gapBelow > 0f ? -gapBelow : 0f;
        var between = new Vector3(apart.X, dy, apart.Z);
        float length = between.Length();
        normal = length > Tiny ? between / length : FallbackDirection(apart);
        return length - a.Radius - b.Radius;
    }

    /// <summary>Whether the box is a narrow upright post and the rounded shape meets it from the side, not from above or below.</summary>
    private static bool IsPostBeside(in WorldShape box, in WorldShape rounded)
    {
        if (MathF.Abs(box.AxisY.Y) < 0.999f || box.HalfSize.X > PostHalfWidth || box.HalfSize.Z > PostHalfWidth)
        {
            return false;
        }
        float roundedBottom = rounded.Center.Y - rounded.HalfSegment;
        float roundedTop = rounded.Center.Y + rounded.HalfSegment;
        return roundedTop >= box.Center.Y - box.HalfSize.Y && roundedBottom <= box.Center.Y + box.HalfSize.Y;
    }

    /// <summary>A rounded shape beside a post, measured across the ground as two circles; the normal points from the post.</summary>
    private static float RoundedPost(in WorldShape rounded, in WorldShape post, out Vector3 normal)
    {
        Vector3 apart = rounded.Center - post.Center;
        var flat = new Vector3(apart.X, 0f, apart.Z);
        float length = flat.Length();
        normal = length > Tiny ? flat / length : FallbackDirection(apart);
        return length - MathF.Max(post.HalfSize.X, post.HalfSize.Z) - rounded.Radius;
    }

    /// <summary>A rounded shape against a box; the normal points from the box toward the rounded shape.</summary>
    private static float RoundedBox(in WorldShape rounded, in WorldShape box, out Vector3 normal)
    {
        Vector3 bottom = ToBox(box, rounded.SegmentBottom);
        Vector3 top = ToBox(box, rounded.SegmentTop);
        Vector3 onSegment = ClosestOnSegmentToBox(bottom, top, box.HalfSize);
        Vector3 onBox = Vector3.Clamp(onSegment, -box.HalfSize, box.HalfSize);
        Vector3 local = onSegment - onBox;
        float length = local.Length();
        if (length > Tiny)
        {
            normal = FromBox(box, local / length);
            return length - rounded.Radius;
        }
        // The segment itself reaches into the box: find the shallowest way out over the box's faces and the
        // horizontal axes across its edges.
        Vector3 worldBottom = rounded.SegmentBottom;
        Vector3 worldTop = rounded.SegmentTop;
        float best = float.MaxValue;
        normal = Vector3.UnitY;
        for (int i = 0; i < 6; i++)
        {
            Vector3 axis = i < 3 ? box.Axis(i) : Vector3.Cross(Vector3.UnitY, box.Axis(i - 3));
            float axisLength = axis.Length();
            if (axisLength < 1e-4f)
            {
                continue;
            }
            axis /= axisLength;
            float boxCenter = Vector3.Dot(box.Center, axis);
            float boxReach = BoxReach(box, axis);
            float p0 = Vector3.Dot(worldBottom, axis);
            float p1 = Vector3.Dot(worldTop, axis);
            float pushPlus = boxCenter + boxReach - (MathF.Min(p0, p1) - rounded.Radius);
            float pushMinus = MathF.Max(p0, p1) + rounded.Radius - (boxCenter - boxReach);
            if (pushPlus < best)
            {
                best = pushPlus;
                normal = axis;
            }
            if (pushMinus < best)
            {
                best = pushMinus;
                normal = -axis;
            }
        }
        return -best;
    }

    /// <summary>Two oriented boxes by separating axes: the box faces and the crossings of their edges.</summary>
    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        Vector3 apart = b.Center - a.Center;
        float bestOverlap = float.MaxValue;
        float widestGap = float.MinValue;
        normal = FallbackDirection(apart);
        Vector3 gapNormal = normal;
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis = i < 3 ? a.Axis(i) : i < 6 ? b.Axis(i - 3) : Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3));
            float axisLength = axis.Length();
            if (axisLength < 1e-4f)
            {
                continue;
            }
            axis /= axisLength;
            float distance = Vector3.Dot(apart, axis);
            float overlap = BoxReach(a, axis) + BoxReach(b, axis) - MathF.Abs(distance);
            Vector3 direction = distance < 0f ? -axis : axis;
            if (overlap < 0f && -overlap > widestGap)
            {
                widestGap = -overlap;
                gapNormal = direction;
            }
            // Edge axes win only when clearly shallower, so that resting boxes push out along a face.
            float weighed = i < 6 ? overlap : overlap * 1.05f + 1e-4f;
            if (weighed < bestOverlap)
            {
                bestOverlap = weighed;
                normal = direction;
            }
        }
        if (widestGap > float.MinValue)
        {
            normal = gapNormal;
            return widestGap;
        }
        // The true overlap along the chosen axis, not the weighed one.
        return MathF.Abs(Vector3.Dot(apart, normal)) - BoxReach(a, normal) - BoxReach(b, normal);
    }

    /// <summary>
    /// The point of the segment nearest the box (all in box space): the distance to a box along a segment is
    /// convex, so a golden-section search finds its minimum.
    /// </summary>
    private static Vector3 ClosestOnSegmentToBox(Vector3 from, Vector3 to, Vector3 half)
    {
        const float Ratio = 0.618034f;
        float lo = 0f;
        float hi = 1f;
        float m1 = hi - Ratio * (hi - lo);
        float m2 = lo + Ratio * (hi - lo);
        float f1 = DistanceSquaredToBox(Vector3.Lerp(from, to, m1), half);
        float f2 = DistanceSquaredToBox(Vector3.Lerp(from, to, m2), half);
        for (int i = 0; i < 28 && (to - from).LengthSquared() > Tiny; i++)
        {
            if (f1 <= f2)
            {
                hi = m2;
                m2 = m1;
                f2 = f1;
                m1 = hi - Ratio * (hi - lo);
                f1 = DistanceSquaredToBox(Vector3.Lerp(from, to, m1), half);
            }
            else
            {
                lo = m1;
                m1 = m2;
                f1 = f2;
                m2 = lo + Ratio * (hi - lo);
                f2 = DistanceSquaredToBox(Vector3.Lerp(from, to, m2), half);
            }
        }
        float t = (lo + hi) / 2f;
        // The ends are candidates too: the search narrows toward, but never quite reaches, them.
        Vector3 best = Vector3.Lerp(from, to, t);
        best = Nearer(from, best, half);
        return Nearer(to, best, half);
    }

    private static Vector3 Nearer(Vector3 candidate, Vector3 best, Vector3 half) =>
        DistanceSquaredToBox(candidate, half) < DistanceSquaredToBox(best, half) ? candidate : best;

    private static float DistanceSquaredToBox(Vector3 point, Vector3 half) =>
        (point - Vector3.Clamp(point, -half, half)).LengthSquared();

    /// <summary>Half the length of the box's shadow on a unit axis.</summary>
    private static float BoxReach(in WorldShape box, Vector3 axis) =>
        box.HalfSize.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
        + box.HalfSize.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
        + box.HalfSize.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    private static Vector3 ToBox(in WorldShape box, Vector3 world)
    {
        Vector3 d = world - box.Center;
        return new Vector3(Vector3.Dot(d, box.AxisX), Vector3.Dot(d, box.AxisY), Vector3.Dot(d, box.AxisZ));
    }

    private static Vector3 FromBox(in WorldShape box, Vector3 local) =>
        box.AxisX * local.X + box.AxisY * local.Y + box.AxisZ * local.Z;

    /// <summary>Shapes sharing a centre still need a way apart: sideways, so that nobody is pushed into the sky.</summary>
    private static Vector3 FallbackDirection(Vector3 apart)
    {
        var horizontal = new Vector3(apart.X, 0f, apart.Z);
        float length = horizontal.Length();
        return length > Tiny ? horizontal / length : Vector3.UnitX;
    }
}
