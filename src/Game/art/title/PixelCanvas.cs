using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Resources;

namespace Yume.Game.Art.Title;

/// <summary>
/// A small software canvas for the title's painted pictures: soft-edged shapes composited "over" in float
/// RGBA, origin at the top left, y down. Edges are anti-aliased by their distance to the pixel centre.
/// </summary>
public sealed class PixelCanvas
{
    private readonly float[] _rgba;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Composites <paramref name="color"/> over pixel (x, y), its alpha scaled by <paramref name="coverage"/>.</summary>
    public void Blend(int x, int y, Color color, float coverage = 1f)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }
        float a = System.Math.Clamp(color.A * coverage, 0f, 1f);
        if (a <= 0f)
        {
            return;
        }
        int i = (y * Width + x) * 4;
        float below = _rgba[i + 3] * (1f - a);
        float outA = a + below;
        _rgba[i] = (color.R * a + _rgba[i] * below) / outA;
        _rgba[i + 1] = (color.G * a + _rgba[i + 1] * below) / outA;
        _rgba[i + 2] = (color.B * a + _rgba[i + 2] * below) / outA;
        _rgba[i + 3] = outA;
    }

    /// <summary>Fills the whole canvas from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void VerticalGradient(Color top, Color bottom) => VerticalGradient(0, Height, top, bottom);

    public void VerticalGradient(int fromY, int toY, Color top, Color bottom)
    {
        for (int y = System.Math.Max(0, fromY); y < System.Math.Min(Height, toY); y++)
        {
            Color c = Color.Lerp(top, bottom, (y - fromY) / (float)System.Math.Max(1, toY - fromY - 1));
            for (int x = 0; x < Width; x++)
            {
                Blend(x, y, c);
            }
        }
    }

    public void FillRect(float x, float y, float width, float height, Color color) =>
        Fill(x - 1, y - 1, x + width + 1, y + height + 1, color, p =>
            Edge(System.Math.Min(System.Math.Min(p.X - x, x + width - p.X), System.Math.Min(p.Y - y, y + height - p.Y))));

    /// <summary>A disc with a soft rim <paramref name="feather"/> pixels wide.</summary>
    public void FillCircle(float cx, float cy, float radius, Color color, float feather = 1f) =>
        Fill(cx - radius - feather, cy - radius - feather, cx + radius + feather, cy + radius + feather, color, p =>
            System.Math.Clamp((radius - Vector2.Distance(p, new Vector2(cx, cy))) / feather + 0.5f, 0f, 1f));

    /// <summary>A ring of the given thickness, centred on <paramref name="radius"/>.</summary>
    public void Ring(float cx, float cy, float radius, float thickness, Color color) =>
        Fill(cx - radius - thickness, cy - radius - thickness, cx + radius + thickness, cy + radius + thickness, color, p =>
            Edge(thickness / 2f - MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - radius)));

    /// <summary>Light that falls off smoothly from the centre to nothing at <paramref name="radius"/>.</summary>
    public void Glow(float cx, float cy, float radius, Color color) =>
        Fill(cx - radius, cy - radius, cx + radius, cy + radius, color, p =>
        {
            float t = 1f - Vector2.Distance(p, new Vector2(cx, cy)) / radius;
            return t <= 0f ? 0f : t * t;
        });

    public void Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        var a = new Vector2(x0, y0);
        var b = new Vector2(x1, y1);
        float pad = width + 1f;
        Fill(MathF.Min(x0, x1) - pad, MathF.Min(y0, y1) - pad, MathF.Max(x0, x1) + pad, MathF.Max(y0, y1) + pad, color, p =>
            Edge(width / 2f - DistanceToSegment(p, a, b)));
    }

    /// <summary>A closed polygon (even-odd rule), sampled at four points per pixel for smooth edges.</summary>
    public void FillPolygon(IReadOnlyList<Vector2> points, Color color)
    {
        float minX = points.Min(p => p.X), maxX = points.Max(p => p.X);
        float minY = points.Min(p => p.Y), maxY = points.Max(p => p.Y);
        Fill(minX - 1, minY - 1, maxX + 1, maxY + 1, color, p =>
        {
            int inside = 0;
            foreach (Vector2 offset in SubSamples)
            {
                inside += Contains(points, p + offset) ? 1 : 0;
            }
            return inside / (float)SubSamples.Length;
        });
    }

    public Texture ToTexture(string name)
    {
        var bytes = new byte[_rgba.Length];
        for (int i = 0; i < _rgba.Length; i++)
        {
            bytes[i] = (byte)System.Math.Clamp((int)MathF.Round(_rgba[i] * 255f), 0, 255);
        }
        return new Texture(name, Width, Height, bytes);
    }

    private static readonly Vector2[] SubSamples =
    {
        new(-0.25f, -0.25f), new(0.25f, -0.25f), new(-0.25f, 0.25f), new(0.25f, 0.25f),
    };

    /// <summary>Calls <paramref name="coverage"/> at each pixel centre inside the box and blends by its answer.</summary>
    public void Fill(float left, float top, float right, float bottom, Color color, Func<Vector2, float> coverage)
    {
        int x0 = System.Math.Max(0, (int)MathF.Floor(left)), x1 = System.Math.Min(Width, (int)MathF.Ceiling(right));
        int y0 = System.Math.Max(0, (int)MathF.Floor(top)), y1 = System.Math.Min(Height, (int)MathF.Ceiling(bottom));
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float c = coverage(new Vector2(x + 0.5f, y + 0.5f));
                if (c > 0f)
                {
                    Blend(x, y, color, c);
                }
            }
        }
    }

    /// <summary>Coverage of a pixel whose centre lies <paramref name="inside"/> pixels within an edge.</summary>
    private static float Edge(float inside) => System.Math.Clamp(inside + 0.5f, 0f, 1f);

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 0f ? System.Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    private static bool Contains(IReadOnlyList<Vector2> points, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            Vector2 a = points[i], b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }
}
