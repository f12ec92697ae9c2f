using System.Numerics;

namespace Yume.Engine.Rendering.Painting;

/// <summary>
/// A shape to paint, as a signed distance (negative inside) with the box outside of which it is surely empty,
/// in the coordinates of the canvas it is painted on. Distances make anti-aliased edges and soft glows come
/// out of one rule.
/// </summary>
public sealed partial class Region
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

    /// <summary>Grown outward by <paramref name="amount"/> (shrunk when negative).</summary>
    public Region Grown(float amount) => new(p => Distance(p) - amount, Min - new Vector2(amount), Max + new Vector2(amount));

    /// <summary>
    /// Carried by <paramref name="move"/>, which may turn, mirror, shift and scale evenly: only such moves keep a
    /// distance a distance, so any other is refused.
    /// </summary>
    public Region Transformed(Matrix3x2 move)
    {
        var x = new Vector2(move.M11, move.M12);
        var y = new Vector2(move.M21, move.M22);
        float scale = x.Length();
        if (scale < 1e-6f || MathF.Abs(y.Length() - scale) > 1e-4f * scale || MathF.Abs(Vector2.Dot(x, y)) > 1e-4f * scale * scale)
        {
            throw new ArgumentException("A region can only be turned, mirrored, shifted and scaled evenly.", nameof(move));
        }
        Matrix3x2.Invert(move, out Matrix3x2 back);
        Vector2 a = Vector2.Transform(Min, move), b = Vector2.Transform(Max, move);
        Vector2 c = Vector2.Transform(new Vector2(Min.X, Max.Y), move), d = Vector2.Transform(new Vector2(Max.X, Min.Y), move);
        return new Region(p => Distance(Vector2.Transform(p, back)) * scale,
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
