using System.Numerics;

namespace Yume.Engine.Rendering.Painting;

/// <summary>The basic shapes every picture is built from.</summary>
public sealed partial class Region
{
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

    /// <summary>A band <paramref name="thickness"/> wide along the circle of <paramref name="radius"/>.</summary>
    public static Region Ring(Vector2 centre, float radius, float thickness)
    {
        float reach = radius + thickness / 2f;
        return new Region(p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2f, centre - new Vector2(reach), centre + new Vector2(reach));
    }

    /// <summary>A rectangle of half-size <paramref name="half"/> about <paramref name="centre"/>, its corners rounded by <paramref name="round"/>.</summary>
    public static Region Rectangle(Vector2 centre, Vector2 half, float round = 0f) =>
        new(p =>
        {
            Vector2 q = Vector2.Abs(p - centre) - half + new Vector2(round);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - round;
        }, centre - half, centre + half);

    /// <summary>
    /// A slice of a disc: from the direction at <paramref name="fromDegrees"/> it sweeps through
    /// <paramref name="sweepDegrees"/>, angles turning from +x towards +y (clockwise on a canvas whose y runs down).
    /// </summary>
    public static Region Sector(Vector2 centre, float radius, float fromDegrees, float sweepDegrees)
    {
        Region disc = Circle(centre, radius);
        if (MathF.Abs(sweepDegrees) >= 360f)
        {
            return disc;
        }
        if (sweepDegrees == 0f)
        {
            return new Region(_ => float.PositiveInfinity, centre, centre);
        }
        float from = (sweepDegrees < 0f ? fromDegrees + sweepDegrees : fromDegrees) * MathF.PI / 180f;
        float sweep = MathF.Abs(sweepDegrees) * MathF.PI / 180f;
        (float s0, float c0) = MathF.SinCos(from);
        (float s1, float c1) = MathF.SinCos(from + sweep);
        bool narrow = sweep <= MathF.PI;
        var wedge = new Region(p =>
        {
            Vector2 d = p - centre;
            // Signed distances from the two edges' lines; a slice wider than half the disc is either side's union.
            float first = d.X * s0 - d.Y * c0;
            float second = d.Y * c1 - d.X * s1;
            return narrow ? MathF.Max(first, second) : MathF.Min(first, second);
        }, disc.Min, disc.Max);
        return wedge.Within(disc);
    }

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
}
