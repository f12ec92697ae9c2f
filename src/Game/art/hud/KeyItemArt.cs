using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Resources;

namespace Yume.Game.Art.Hud;

/// <summary>
/// The three key items on their round badges: a letter, a key and a rabbit. An item not yet complete shows only
/// the part of it its level has reached, swept clockwise from the top like a clock hand, the rest a pale ghost;
/// a ring around the badge fills with it, and the complete item glows.
/// </summary>
internal static class KeyItemArt
{
    public const int Size = 128;

    private static readonly Color Badge = Color.FromBytes(24, 20, 36, 180);
    private static readonly Color Ghost = Color.White.WithAlpha(0.26f);

    public static Texture Paint(string name, int item, int level)
    {
        float done = level / 100f;
        (Raster picture, Color accent) = item switch
        {
            1 => (Letter(), Color.FromBytes(255, 160, 180)),
            2 => (Key(), Color.FromBytes(255, 206, 92)),
            _ => (Rabbit(), Color.FromBytes(190, 160, 255)),
        };
        var r = new Raster(Size, Size);
        r.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.94f), Badge);
        if (done >= 1f)
        {
            r.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.8f), p => accent.WithAlpha(0.5f * (1f - p.Length() / 0.8f)));
        }
        r.Fill(p => Sdf.Outline(Sdf.Circle(p, Vector2.Zero, 0.87f), 0.035f), Color.White.WithAlpha(0.16f));
        r.Fill(p => Swept(p, done) ? Sdf.Outline(Sdf.Circle(p, Vector2.Zero, 0.87f), 0.035f) : 1f, accent);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                Vector4 c = picture[x, y];
                if (c.W > 0f)
                {
                    r.Blend(x, y, Swept(r.At(x, y), done) ? new Color(c.X, c.Y, c.Z, c.W) : Ghost, c.W);
                }
            }
        }
        if (done >= 1f)
        {
            r.Fill(p => Sparkle(p, new Vector2(0.5f, 0.52f), 0.16f), Color.White);
            r.Fill(p => Sparkle(p, new Vector2(-0.56f, -0.42f), 0.1f), Color.White.WithAlpha(0.85f));
        }
        return r.ToTexture(name);
    }

    /// <summary>Whether <paramref name="p"/> lies in the part swept so far, clockwise from twelve o'clock.</summary>
    private static bool Swept(Vector2 p, float done)
    {
        float turn = MathF.Atan2(p.X, p.Y) / (2f * MathF.PI);
        return (turn < 0f ? turn + 1f : turn) <= done;
    }

    private static Raster Letter()
    {
        var r = new Raster(Size, Size);
        Func<Vector2, float> body = p => Sdf.Box(p, new Vector2(0f, -0.04f), new Vector2(0.54f, 0.37f), 0.06f);
        r.Fill(body, Color.FromBytes(120, 92, 70));
        r.Fill(p => body(p) + 0.045f, p => Color.Lerp(Color.FromBytes(236, 222, 196), Color.FromBytes(255, 250, 236), (p.Y + 0.4f) / 0.8f));
        Color fold = Color.FromBytes(176, 146, 112);
        r.Fill(p => Sdf.Union(Sdf.Segment(p, new Vector2(-0.47f, 0.27f), new Vector2(0f, -0.1f), 0.028f), Sdf.Segment(p, new Vector2(0.47f, 0.27f), new Vector2(0f, -0.1f), 0.028f)), fold);
        r.Fill(p => Sdf.Union(Sdf.Segment(p, new Vector2(-0.47f, -0.37f), new Vector2(-0.14f, -0.06f), 0.02f), Sdf.Segment(p, new Vector2(0.47f, -0.37f), new Vector2(0.14f, -0.06f), 0.02f)), fold.WithAlpha(0.6f));
        r.Fill(p => Sdf.Circle(p, new Vector2(0f, -0.1f), 0.13f), Color.FromBytes(120, 10, 28));
        r.Fill(p => Sdf.Circle(p, new Vector2(0f, -0.1f), 0.1f), Color.FromBytes(206, 34, 58));
        r.Fill(p => Sdf.Circle(p, new Vector2(-0.035f, -0.06f), 0.03f), Color.White.WithAlpha(0.5f));
        return r;
    }

    private static Raster Key()
    {
        var r = new Raster(Size, Size);
        Func<Vector2, float> key = p =>
        {
            Vector2 q = Rotate(p, -35f);
            float head = Sdf.Subtract(Sdf.Circle(q, new Vector2(0f, 0.32f), 0.26f), Sdf.Circle(q, new Vector2(0f, 0.32f), 0.11f));
            float shaft = Sdf.Box(q, new Vector2(0f, -0.18f), new Vector2(0.065f, 0.3f), 0.02f);
            float teeth = Sdf.Union(
                Sdf.Box(q, new Vector2(0.13f, -0.36f), new Vector2(0.08f, 0.045f), 0.01f),
                Sdf.Box(q, new Vector2(0.11f, -0.5f), new Vector2(0.06f, 0.045f), 0.01f));
            return Sdf.Union(head, Sdf.Union(shaft, teeth));
        };
        r.Fill(key, Color.FromBytes(110, 70, 16));
        r.Fill(p => key(p) + 0.04f, p => Color.Lerp(Color.FromBytes(206, 140, 38), Color.FromBytes(255, 222, 120), (p.Y + p.X + 0.8f) / 1.6f));
        r.Fill(p => Sdf.Ellipse(p, new Vector2(-0.22f, 0.38f), new Vector2(0.07f, 0.04f)), Color.White.WithAlpha(0.55f));
        return r;
    }

    private static Raster Rabbit()
    {
        var r = new Raster(Size, Size);
        Func<Vector2, float> ears = p => Sdf.Union(
            Sdf.Ellipse(Rotate(p - new Vector2(-0.17f, 0.3f), 12f), Vector2.Zero, new Vector2(0.1f, 0.3f)),
            Sdf.Ellipse(Rotate(p - new Vector2(0.17f, 0.3f), -12f), Vector2.Zero, new Vector2(0.1f, 0.3f)));
        Func<Vector2, float> head = p => Sdf.Ellipse(p, new Vector2(0f, -0.2f), new Vector2(0.38f, 0.31f));
        Func<Vector2, float> rabbit = p => Sdf.Union(ears(p), head(p));
        Color fur = Color.FromBytes(248, 246, 252);
        r.Fill(rabbit, Color.FromBytes(110, 96, 124));
        r.Fill(p => ears(p) + 0.04f, fur);
        r.Fill(p => head(p) + 0.04f, fur);
        Color pink = Color.FromBytes(246, 170, 190);
        r.Fill(p => Sdf.Union(
            Sdf.Ellipse(Rotate(p - new Vector2(-0.17f, 0.32f), 12f), Vector2.Zero, new Vector2(0.045f, 0.2f)),
            Sdf.Ellipse(Rotate(p - new Vector2(0.17f, 0.32f), -12f), Vector2.Zero, new Vector2(0.045f, 0.2f))), pink);
        r.Fill(p => Sdf.Union(Sdf.Circle(p, new Vector2(-0.14f, -0.14f), 0.055f), Sdf.Circle(p, new Vector2(0.14f, -0.14f), 0.055f)), Color.FromBytes(200, 30, 52));
        r.Fill(p => Sdf.Union(Sdf.Circle(p, new Vector2(-0.125f, -0.12f), 0.018f), Sdf.Circle(p, new Vector2(0.155f, -0.12f), 0.018f)), Color.White);
        r.Fill(p => Sdf.Ellipse(p, new Vector2(0f, -0.26f), new Vector2(0.05f, 0.032f)), pink);
        r.Fill(p => Sdf.Union(Sdf.Ellipse(p, new Vector2(-0.24f, -0.3f), new Vector2(0.07f, 0.04f)), Sdf.Ellipse(p, new Vector2(0.24f, -0.3f), new Vector2(0.07f, 0.04f))), pink.WithAlpha(0.45f));
        return r;
    }

    /// <summary>A four-pointed star of reach <paramref name="size"/>.</summary>
    private static float Sparkle(Vector2 p, Vector2 centre, float size)
    {
        Vector2 q = Vector2.Abs(p - centre) / size;
        return (MathF.Sqrt(q.X) + MathF.Sqrt(q.Y) - 1f) * size * 0.5f;
    }

    private static Vector2 Rotate(Vector2 p, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        (float s, float c) = MathF.SinCos(a);
        return new Vector2(c * p.X - s * p.Y, s * p.X + c * p.Y);
    }
}
