using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Resources;

namespace Yume.Game.Art.Hud;

/// <summary>
/// A picture being painted: shapes given by signed distances are laid one over another, anti-aliased over about
/// a pixel, and the result becomes a texture.
/// </summary>
internal sealed class Raster
{
    private readonly Vector4[] _pixels;

    public Raster(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Unit-space length of one pixel.</summary>
    public float Pixel => 2f / Width;

    /// <summary>The unit-space point at the centre of pixel (<paramref name="x"/>, <paramref name="y"/>), rows from the top.</summary>
    public Vector2 At(int x, int y) => new((x + 0.5f) / Width * 2f - 1f, 1f - (y + 0.5f) / Height * 2f);

    /// <summary>Lays the shape <paramref name="distance"/> over the picture in the colour <paramref name="paint"/> gives at each point.</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> paint)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Vector2 p = At(x, y);
                float coverage = Math.Clamp(0.5f - distance(p) / Pixel, 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, paint(p), coverage);
                }
            }
        }
    }

    public void Fill(Func<Vector2, float> distance, Color colour) => Fill(distance, _ => colour);

    /// <summary>Colour and opacity at a pixel, straight (not premultiplied).</summary>
    public Vector4 this[int x, int y]
    {
        get => _pixels[y * Width + x];
        set => _pixels[y * Width + x] = value;
    }

    public Texture ToTexture(string name)
    {
        var rgba = new byte[Width * Height * 4];
        for (int i = 0; i < _pixels.Length; i++)
        {
            Vector4 c = Vector4.Clamp(_pixels[i], Vector4.Zero, Vector4.One);
            rgba[i * 4] = (byte)MathF.Round(c.X * 255f);
            rgba[i * 4 + 1] = (byte)MathF.Round(c.Y * 255f);
            rgba[i * 4 + 2] = (byte)MathF.Round(c.Z * 255f);
            rgba[i * 4 + 3] = (byte)MathF.Round(c.W * 255f);
        }
        return new Texture(name, Width, Height, rgba);
    }

    /// <summary>Lays <paramref name="colour"/> over one pixel, at <paramref name="coverage"/> of its opacity.</summary>
    public void Blend(int x, int y, Color colour, float coverage)
    {
        float a = colour.A * coverage;
        Vector4 under = this[x, y];
        float outA = a + under.W * (1f - a);
        if (outA <= 0f)
        {
            return;
        }
        Vector3 rgb = (new Vector3(colour.R, colour.G, colour.B) * a + new Vector3(under.X, under.Y, under.Z) * under.W * (1f - a)) / outA;
        this[x, y] = new Vector4(rgb, outA);
    }
}
