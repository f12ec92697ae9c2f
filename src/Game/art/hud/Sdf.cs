using System.Numerics;

namespace Yume.Game.Art.Hud;

/// <summary>
/// Signed distances for painting: negative inside a shape, positive outside, in the picture's unit space
/// (x right and y up, −1..1 across the picture).
/// </summary>
internal static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A rectangle of half-size <paramref name="half"/> with corners rounded by <paramref name="round"/>.</summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float round = 0f)
    {
        Vector2 q = Vector2.Abs(p - centre) - half + new Vector2(round);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - round;
    }

    /// <summary>An ellipse, approximately: exact on its axes, close enough elsewhere for anti-aliased edges.</summary>
    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        Vector2 q = (p - centre) / radii;
        float k = q.Length();
        return k == 0f ? -MathF.Min(radii.X, radii.Y) : (k - 1f) * MathF.Min(radii.X, radii.Y);
    }

    /// <summary>A stroke of half-width <paramref name="half"/> from <paramref name="a"/> to <paramref name="b"/>, round at the ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float half)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / Vector2.Dot(ab, ab), 0f, 1f);
        return Vector2.Distance(p, a + t * ab) - half;
    }

    /// <summary>A square standing on its corner: |x| + |y| ≤ <paramref name="reach"/> about <paramref name="centre"/>.</summary>
    public static float Diamond(Vector2 p, Vector2 centre, float reach)
    {
        Vector2 q = Vector2.Abs(p - centre);
        return (q.X + q.Y - reach) / MathF.Sqrt(2f);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Subtract(float shape, float hole) => MathF.Max(shape, -hole);

    /// <summary>The band of width 2 × <paramref name="half"/> along the edge of a shape.</summary>
    public static float Outline(float d, float half) => MathF.Abs(d) - half;
}
