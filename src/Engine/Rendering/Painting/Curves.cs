using System.Numerics;

namespace Yume.Engine.Rendering.Painting;

/// <summary>Points along curves, and the tapered strands of hair built from them.</summary>
public static class Curves
{
    public static Vector2[] Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, int samples = 24)
    {
        var points = new Vector2[samples + 1];
        for (int i = 0; i <= samples; i++)
        {
            float t = i / (float)samples;
            float u = 1f - t;
            points[i] = u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
        }
        return points;
    }

    public static Vector2[] Bezier(Vector2 a, Vector2 control, Vector2 d, int samples = 24) =>
        Bezier(a, Vector2.Lerp(a, control, 2f / 3f), Vector2.Lerp(d, control, 2f / 3f), d, samples);

    /// <summary>
    /// A filled strand along a curve: <paramref name="rootWidth"/> wide at its root, narrowing to a point, the
    /// shape of a lock of hair, a horn or an ear.
    /// </summary>
    public static Region Strand(Vector2[] spine, float rootWidth, float tipWidth = 0f)
    {
        int n = spine.Length;
        var left = new List<Vector2>(n);
        var right = new List<Vector2>(n);
        for (int i = 0; i < n; i++)
        {
            Vector2 tangent = spine[System.Math.Min(i + 1, n - 1)] - spine[System.Math.Max(i - 1, 0)];
            Vector2 normal = tangent.LengthSquared() > 1e-9f ? Vector2.Normalize(new Vector2(-tangent.Y, tangent.X)) : Vector2.UnitX;
            float t = i / (float)(n - 1);
            // A lock swells a little past its root, then tapers steadily to its tip.
            float width = tipWidth + (rootWidth - tipWidth) * 0.5f * MathF.Pow(1f - t, 0.8f) * (0.85f + 0.3f * MathF.Sin(MathF.PI * t));
            left.Add(spine[i] + normal * width);
            right.Add(spine[i] - normal * width);
        }
        right.Reverse();
        left.AddRange(right);
        return Region.Polygon(left);
    }

    /// <summary>A closed outline through points on an ellipse, each pushed out or in by <paramref name="radius"/> of its angle.</summary>
    public static Vector2[] Blob(Vector2 centre, float rx, float ry, Func<float, float> radius, int samples = 72)
    {
        var points = new Vector2[samples];
        for (int i = 0; i < samples; i++)
        {
            float a = i * MathF.Tau / samples;
            float r = radius(a);
            points[i] = centre + new Vector2(MathF.Sin(a) * rx * r, -MathF.Cos(a) * ry * r);
        }
        return points;
    }
}
