using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Memory;
using Yume.Engine.Resources;

namespace Yume.Engine.Rendering.Painting;

/// <summary>
/// A small painter's canvas: premultiplied float colour, regions filled with anti-aliased or soft edges and
/// flat or graded colour, then turned into a texture, which finishes it and frees its working memory. That memory
/// (a portrait's is some four megabytes) is kept outside the collector's heap: pictures are painted as a scene
/// starts, and buffers that size made and dropped there would bring full collections. A canvas given up before it
/// is finished is disposed.
/// </summary>
public sealed class PaintCanvas : IDisposable
{
    private readonly float _pixelsPerUnit;
    private readonly NativeBuffer<float> _pixels;

    /// <summary>A canvas drawn on in pixels from the top left.</summary>
    public PaintCanvas(int width, int height) : this(width, height, Matrix3x2.Identity)
    {
    }

    private PaintCanvas(int width, int height, Matrix3x2 frame)
    {
        Width = width;
        Height = height;
        Frame = frame;
        _pixelsPerUnit = new Vector2(frame.M11, frame.M12).Length();
        _pixels = new NativeBuffer<float>(width * height * 4);
    }

    /// <summary>
    /// A square canvas drawn on the way icons are laid out: x right and y up, −1 to 1 from edge to edge, so a
    /// picture keeps its shapes at any size.
    /// </summary>
    public static PaintCanvas UnitSquare(int size) =>
        new(size, size, Matrix3x2.CreateScale(size / 2f, -size / 2f) * Matrix3x2.CreateTranslation(size / 2f, size / 2f));

    public int Width { get; }

    public int Height { get; }

    /// <summary>From the canvas's own coordinates to pixels.</summary>
    public Matrix3x2 Frame { get; }

    /// <summary>When set, paint reaches only inside it: a part of a picture, the rest left for something else.</summary>
    public Region? Clip { get; set; }

    /// <summary>Fills with one colour; <paramref name="softness"/> is how far the edge fades, one pixel unless given.</summary>
    public void Fill(Region region, Color color, float? softness = null) => Fill(region, color, color, Vector2.Zero, Vector2.UnitY, softness);

    /// <summary>Fills with colour graded from <paramref name="from"/> at <paramref name="a"/> to <paramref name="to"/> at <paramref name="b"/>.</summary>
    public void Fill(Region region, Color from, Color to, Vector2 a, Vector2 b, float? softness = null)
    {
        if (Clip is not null)
        {
            region = region.Within(Clip);
        }
        if (!Frame.IsIdentity)
        {
            region = region.Transformed(Frame);
            a = Vector2.Transform(a, Frame);
            b = Vector2.Transform(b, Frame);
        }
        float soft = MathF.Max(softness * _pixelsPerUnit ?? 1f, 0.5f);
        int x0 = System.Math.Max(0, (int)MathF.Floor(region.Min.X - soft));
        int y0 = System.Math.Max(0, (int)MathF.Floor(region.Min.Y - soft));
        int x1 = System.Math.Min(Width - 1, (int)MathF.Ceiling(region.Max.X + soft));
        int y1 = System.Math.Min(Height - 1, (int)MathF.Ceiling(region.Max.Y + soft));
        Span<float> pixels = Pixels;
        Vector2 axis = b - a;
        float length2 = MathF.Max(axis.LengthSquared(), 1e-6f);
        // Tiles far from the edge are wholly inside or outside, so only edge tiles measure every pixel.
        const int tile = 8;
        float reach = tile * 0.75f * 1.5f + soft + 1f;
        for (int ty = y0; ty <= y1; ty += tile)
        {
            for (int tx = x0; tx <= x1; tx += tile)
            {
                int ex = System.Math.Min(tx + tile - 1, x1), ey = System.Math.Min(ty + tile - 1, y1);
                float centre = region.Distance(new Vector2((tx + ex + 1) * 0.5f, (ty + ey + 1) * 0.5f));
                if (centre > reach)
                {
                    continue;
                }
                bool inside = centre < -reach;
                for (int y = ty; y <= ey; y++)
                {
                    for (int x = tx; x <= ex; x++)
                    {
                        var p = new Vector2(x + 0.5f, y + 0.5f);
                        float coverage = inside ? 1f : System.Math.Clamp(0.5f - region.Distance(p) / soft, 0f, 1f);
                        if (coverage <= 0f)
                        {
                            continue;
                        }
                        float t = System.Math.Clamp(Vector2.Dot(p - a, axis) / length2, 0f, 1f);
                        Blend(pixels, x, y, Color.Lerp(from, to, t), coverage);
                    }
                }
            }
        }
    }

    /// <summary>The canvas's colour; a finished canvas has none (it throws <see cref="ObjectDisposedException"/>).</summary>
    private Span<float> Pixels => _pixels.Span;

    private void Blend(Span<float> pixels, int x, int y, Color c, float coverage)
    {
        int i = (y * Width + x) * 4;
        float alpha = System.Math.Clamp(c.A, 0f, 1f) * coverage;
        float keep = 1f - alpha;
        pixels[i] = c.R * alpha + pixels[i] * keep;
        pixels[i + 1] = c.G * alpha + pixels[i + 1] * keep;
        pixels[i + 2] = c.B * alpha + pixels[i + 2] * keep;
        pixels[i + 3] = alpha + pixels[i + 3] * keep;
    }

    /// <summary>The picture as a texture, mirrored left to right when asked (portraits that face the other way).</summary>
    public Texture ToTexture(string name, bool mirrored = false)
    {
        Span<float> pixels = Pixels;
        var kept = new NativeBuffer<byte>(Width * Height * 4, kept: true);
        Span<byte> rgba = kept.Span;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int from = (y * Width + (mirrored ? Width - 1 - x : x)) * 4;
                int to = (y * Width + x) * 4;
                float a = pixels[from + 3];
                float unpremultiply = a > 1e-5f ? 1f / a : 0f;
                rgba[to] = ToByte(pixels[from] * unpremultiply);
                rgba[to + 1] = ToByte(pixels[from + 1] * unpremultiply);
                rgba[to + 2] = ToByte(pixels[from + 2] * unpremultiply);
                rgba[to + 3] = ToByte(a);
            }
        }
        Dispose();
        return new Texture(name, Width, Height, kept);
    }

    public void Dispose() => _pixels.Dispose();

    private static byte ToByte(float v) => (byte)System.Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
