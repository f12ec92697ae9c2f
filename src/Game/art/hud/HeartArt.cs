using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Resources;

namespace Yume.Game.Art.Hud;

/// <summary>The hit-point hearts: a full one, glossy red, and a lost one, an empty cracked shell.</summary>
internal static class HeartArt
{
    public const int Size = 96;

    private static readonly Color Rim = Color.FromBytes(74, 8, 22);
    private static readonly Color Top = Color.FromBytes(255, 104, 122);
    private static readonly Color Bottom = Color.FromBytes(196, 14, 44);
    private static readonly Color LostRim = Color.FromBytes(40, 36, 48);
    private static readonly Color LostFill = Color.FromBytes(70, 64, 80, 150);

    public static Texture Full(string name)
    {
        var r = new Raster(Size, Size);
        Shadow(r);
        r.Fill(Heart, Rim);
        r.Fill(p => Heart(p) + 0.09f, p => Color.Lerp(Bottom, Top, Math.Clamp((p.Y + 0.8f) / 1.6f, 0f, 1f)));
        // The shine of a round, wet surface, up on the left lobe.
        r.Fill(p => Sdf.Ellipse(p, new Vector2(-0.38f, 0.42f), new Vector2(0.2f, 0.12f)), Color.White.WithAlpha(0.6f));
        r.Fill(p => Sdf.Circle(p, new Vector2(-0.12f, 0.56f), 0.05f), Color.White.WithAlpha(0.5f));
        return r.ToTexture(name);
    }

    public static Texture Lost(string name)
    {
        var r = new Raster(Size, Size);
        Shadow(r);
        // A pale edge keeps the empty heart readable over the dark streets.
        r.Fill(p => Heart(p) - 0.025f, Color.White.WithAlpha(0.3f));
        r.Fill(Heart, LostRim);
        r.Fill(p => Heart(p) + 0.09f, LostFill);
        r.Fill(Crack, LostRim);
        return r.ToTexture(name);
    }

    private static void Shadow(Raster r) => r.Fill(p => Heart(p + new Vector2(-0.04f, 0.06f)) - 0.02f, Color.Black.WithAlpha(0.35f));

    /// <summary>A square on its corner with a round lobe on each upper side, fitted into the picture.</summary>
    private static float Heart(Vector2 p)
    {
        Vector2 q = (p - new Vector2(0f, -0.08f)) / 0.9f;
        float d = Sdf.Diamond(q, Vector2.Zero, 0.85f);
        d = Sdf.Union(d, Sdf.Circle(q, new Vector2(-0.425f, 0.425f), 0.601f));
        d = Sdf.Union(d, Sdf.Circle(q, new Vector2(0.425f, 0.425f), 0.601f));
        return d * 0.9f;
    }

    /// <summary>A zigzag split from the dip of the heart down toward its point.</summary>
    private static float Crack(Vector2 p)
    {
        Vector2[] points = { new(0.02f, 0.42f), new(-0.12f, 0.18f), new(0.1f, -0.02f), new(-0.06f, -0.26f), new(0.04f, -0.46f) };
        float d = float.MaxValue;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            d = Sdf.Union(d, Sdf.Segment(p, points[i], points[i + 1], 0.035f));
        }
        return d;
    }
}
