using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Resources;
using Yume.Engine.Rendering.Painting;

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

    /// <summary>A square on its corner with a round lobe on each upper side, fitted into the picture.</summary>
    private static readonly Region Heart =
        Region.Polygon(new Vector2[] { new(0.85f, 0f), new(0f, 0.85f), new(-0.85f, 0f), new(0f, -0.85f) })
            .Union(Region.Circle(new Vector2(-0.425f, 0.425f), 0.601f))
            .Union(Region.Circle(new Vector2(0.425f, 0.425f), 0.601f))
            .Transformed(Matrix3x2.CreateScale(0.9f) * Matrix3x2.CreateTranslation(0f, -0.08f));

    /// <summary>A zigzag split from the dip of the heart down toward its point.</summary>
    private static readonly Region Crack = Region.Line(
        new Vector2[] { new(0.02f, 0.42f), new(-0.12f, 0.18f), new(0.1f, -0.02f), new(-0.06f, -0.26f), new(0.04f, -0.46f) }, 0.035f, 0.035f);

    public static Texture Full(string name)
    {
        PaintCanvas canvas = PaintCanvas.UnitSquare(Size);
        Shadow(canvas);
        canvas.Fill(Heart, Rim);
        canvas.Fill(Heart.Grown(-0.09f), Bottom, Top, new Vector2(0f, -0.8f), new Vector2(0f, 0.8f));
        // The shine of a round, wet surface, up on the left lobe.
        canvas.Fill(Region.Ellipse(new Vector2(-0.38f, 0.42f), 0.2f, 0.12f), Color.White.WithAlpha(0.6f));
        canvas.FillCircle(-0.12f, 0.56f, 0.05f, Color.White.WithAlpha(0.5f));
        return canvas.ToTexture(name);
    }

    public static Texture Lost(string name)
    {
        PaintCanvas canvas = PaintCanvas.UnitSquare(Size);
        Shadow(canvas);
        // A pale edge keeps the empty heart readable over the dark streets.
        canvas.Fill(Heart.Grown(0.025f), Color.White.WithAlpha(0.3f));
        canvas.Fill(Heart, LostRim);
        canvas.Fill(Heart.Grown(-0.09f), LostFill);
        canvas.Fill(Crack, LostRim);
        return canvas.ToTexture(name);
    }

    private static void Shadow(PaintCanvas canvas) =>
        canvas.Fill(Heart.Moved(new Vector2(0.04f, -0.06f)).Grown(0.02f), Color.Black.WithAlpha(0.35f));
}
