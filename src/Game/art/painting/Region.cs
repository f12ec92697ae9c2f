using System.Numerics;

namespace Yume.Game.Art.Painting;

/// <summary>
/// A shape to paint, as a signed distance in pixels (negative inside) with the box outside of which it is
/// surely empty. Distances make anti-aliased edges and soft glows come out of one rule.
/// </summary>
public sealed class Region
{
    private readonly Func<Vector2, float> _distance;

    public Region(Func<Vector2, float> distance, Vector2 min, Vector2 max)
    {
        _distance = distance;
        Min = min;
        Max = max;
    }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public float Distance(Vector2 p) => _distance(p);

    public static Region Ellipse(Vector2 centre, float rx, float ry, float degrees = 0f)
    {
        float a = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(a);
        var r = new Vector2(rx, ry);
        float reach = MathF.Max(rx, ry);
        return new Region(p =>
        {
            Vector2 d = p - centre;
            var q = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
            // A close approximation of the true distance, good enough for edges a pixel or two wide.
            float k0 = (q / r).Length();
            float k1 = (q / (r * r)).Length();
            return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1f) / k1;
        }, centre - new Vector2(reach), centre + new Vector2(reach));
    }

    public static Region Circle(Vector2 centre, float radius) =>
        new(p => Vector2.Distance(p, centre) - radius, centre - new Vector2(radius), centre + new Vector2(radius));

    /// <summary>A filled polygon (any winding, even-odd inside).</summary>
    public static Region Polygon(IReadOnlyList<Vector2> points)
    {
        Vector2[] v = points.ToArray();
        Vector2 min = v.Aggregate(Vector2.Min);
        Vector2 max = v.Aggregate(Vector2.Max);
        return new Region(p =>
        {
            float best = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
            {
                Vector2 e = v[j] - v[i];
                Vector2 w = p - v[i];
                float t = System.Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-9f), 0f, 1f);
                best = MathF.Min(best, (w - e * t).LengthSquared());
                if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < v[i].X + (p.Y - v[i].Y) / (v[j].Y - v[i].Y) * (v[j].X - v[i].X))
                {
                    inside = !inside;
                }
            }
            float d = MathF.Sqrt(best);
            return inside ? -d : d;
        }, min, max);
    }

    /// <summary>A line through <paramref name="points"/> whose half-width runs from <paramref name="startWidth"/> to <paramref name="endWidth"/>.</summary>
    public static Region Line(IReadOnlyList<Vector2> points, float startWidth, float endWidth)
    {
        Vector2[] v = points.ToArray();
        float reach = MathF.Max(startWidth, endWidth);
        Vector2 min = v.Aggregate(Vector2.Min) - new Vector2(reach);
        Vector2 max = v.Aggregate(Vector2.Max) + new Vector2(reach);
        return new Region(p =>
        {
            float best = float.MaxValue;
            for (int i = 0; i + 1 < v.Length; i++)
            {
                Vector2 e = v[i + 1] - v[i];
                float t = System.Math.Clamp(Vector2.Dot(p - v[i], e) / MathF.Max(e.LengthSquared(), 1e-9f), 0f, 1f);
                float along = (i + t) / System.Math.Max(1, v.Length - 1);
                float width = startWidth + (endWidth - startWidth) * along;
                best = MathF.Min(best, Vector2.Distance(p, v[i] + e * t) - width);
            }
            return best;
        }, min, max);
    }

    public Region Union(Region other) =>
        new(p =>
        {
            // The nearer part first; the farther one only when its box could hold something nearer still. Inside
            // its box it always could: a point deep in one part may lie just inside the other's edge.
            (Region near, Region far) = BoxDistance(p) <= other.BoxDistance(p) ? (this, other) : (other, this);
            float d = near.Distance(p);
            float box = far.BoxDistance(p);
            return box > 0f && box >= d ? d : MathF.Min(d, far.Distance(p));
        }, Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>How far <paramref name="p"/> lies outside the bounding box: never more than the true distance.</summary>
    private float BoxDistance(Vector2 p)
    {
        Vector2 outside = Vector2.Max(Vector2.Max(Min - p, p - Max), Vector2.Zero);
        return outside.Length();
    }

    /// <summary>Only where both are: shading that stays inside the shape it shades.</summary>
    public Region Within(Region other) =>
        new(p => MathF.Max(Distance(p), other.Distance(p)), Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Region Without(Region other) =>
        new(p => MathF.Max(Distance(p), -other.Distance(p)), Min, Max);

    public Region Moved(Vector2 by) => new(p => Distance(p - by), Min + by, Max + by);

    /// <summary>Grown outward by <paramref name="pixels"/> (shrunk when negative).</summary>
    public Region Grown(float pixels) => new(p => Distance(p) - pixels, Min - new Vector2(pixels), Max + new Vector2(pixels));
}
