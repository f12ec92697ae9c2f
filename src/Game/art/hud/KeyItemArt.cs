/*
 * Paints one badge texture for a key item at a given level. Paint picks a shape, a painting method
 * and an accent colour by item, then builds the picture from back to front: badge, glow, ring,
 * ghost, the coloured part and sparkles. The same swept sector cuts the ring, the ghost and the
 * coloured picture, so their edges meet. Shapes are shared static regions in a square running from
 * -1 to 1 with y upward. HudArt registers Paint for items 1 to 3 at four levels.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Resources;
using Yume.Engine.Rendering.Painting;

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

    /// <summary>
    /// Items other than 1 and 2 get the rabbit. The level is not clamped; callers pass 25 to 100.
    /// </summary>
    public static Texture Paint(string name, int item, int level)
    {
        float done = level / 100f;
        (Region Outline, Action<PaintCanvas> Paint, Color Accent) look = item switch
        {
            1 => (LetterShape, Letter, Color.FromBytes(255, 160, 180)),
            2 => (KeyShape, Key, Color.FromBytes(255, 206, 92)),
            _ => (RabbitShape, Rabbit, Color.FromBytes(190, 160, 255)),
        };
        (Region outline, Action<PaintCanvas> paint, Color accent) = look;
        PaintCanvas canvas = PaintCanvas.UnitSquare(Size);
        canvas.FillCircle(0f, 0f, 0.94f, Badge);
        if (done >= 1f)
        {
            // Painted before the item so that it shines from behind it.
            canvas.Glow(0f, 0f, 0.8f, accent.WithAlpha(0.5f));
        }
        // A faint full track, over which the accent arc is laid to show how much is still missing.
        canvas.Ring(0f, 0f, 0.87f, 0.07f, Color.White.WithAlpha(0.16f));
        // Clockwise from twelve o'clock, which in these upward coordinates turns from +y towards +x.
        Region swept = Region.Sector(Vector2.Zero, 1f, 90f, -360f * done);
        // The sweep is negative to run clockwise: level 25 gives -90 degrees, from twelve to three
        // o'clock, and level 75 gives -270, ending at nine.
        canvas.Fill(Region.Ring(Vector2.Zero, 0.87f, 0.07f).Within(swept), accent);
        canvas.Fill(outline.Without(swept), Ghost);
        // The item's method paints the whole picture and knows nothing of levels; the clip cuts it
        // down to the sector. It is lifted afterwards so that later fills are not cut.
        canvas.Clip = swept;
        paint(canvas);
        canvas.Clip = null;
        if (done >= 1f)
        {
            canvas.Fill(Sparkle(new Vector2(0.5f, 0.52f), 0.16f), Color.White);
            canvas.Fill(Sparkle(new Vector2(-0.56f, -0.42f), 0.1f), Color.White.WithAlpha(0.85f));
        }
        return canvas.ToTexture(name);
    }

    /// <summary>
    /// Serves both as the ghost's outline and as the base of the painted letter, so the two halves
    /// line up. The key and rabbit shapes do the same.
    /// </summary>
    private static readonly Region LetterShape = Region.Rectangle(new Vector2(0f, -0.04f), new Vector2(0.54f, 0.37f), 0.06f);

    private static void Letter(PaintCanvas canvas)
    {
        canvas.Fill(LetterShape, Color.FromBytes(120, 92, 70));
        // Shrinking the shape by 0.045 leaves a rim of the darker fill beneath it, which reads as
        // an outline. Key and Rabbit draw theirs the same way.
        canvas.Fill(LetterShape.Grown(-0.045f), Color.FromBytes(236, 222, 196), Color.FromBytes(255, 250, 236), new Vector2(0f, -0.4f), new Vector2(0f, 0.4f));
        Color fold = Color.FromBytes(176, 146, 112);
        canvas.Fill(Region.Line(new Vector2[] { new(-0.47f, 0.27f), new(0f, -0.1f), new(0.47f, 0.27f) }, 0.028f, 0.028f), fold);
        canvas.Stroke(-0.47f, -0.37f, -0.14f, -0.06f, 0.04f, fold.WithAlpha(0.6f));
        canvas.Stroke(0.47f, -0.37f, 0.14f, -0.06f, 0.04f, fold.WithAlpha(0.6f));
        // The seal is centred where the flap's two lines meet, at (0, -0.1), and painted after
        // them to cover the joint.
        canvas.FillCircle(0f, -0.1f, 0.13f, Color.FromBytes(120, 10, 28));
        canvas.FillCircle(0f, -0.1f, 0.1f, Color.FromBytes(206, 34, 58));
        canvas.FillCircle(-0.035f, -0.06f, 0.03f, Color.White.WithAlpha(0.5f));
    }

    /// <summary>A ring head, a shaft and two teeth, leaning to the right.</summary>
    private static readonly Region KeyShape =
        Region.Circle(new Vector2(0f, 0.32f), 0.26f).Without(Region.Circle(new Vector2(0f, 0.32f), 0.11f))
            .Union(Region.Rectangle(new Vector2(0f, -0.18f), new Vector2(0.065f, 0.3f), 0.02f))
            .Union(Region.Rectangle(new Vector2(0.13f, -0.36f), new Vector2(0.08f, 0.045f), 0.01f))
            .Union(Region.Rectangle(new Vector2(0.11f, -0.5f), new Vector2(0.06f, 0.045f), 0.01f))
            .Transformed(Matrix3x2.CreateRotation(35f * MathF.PI / 180f));

    private static void Key(PaintCanvas canvas)
    {
        canvas.Fill(KeyShape, Color.FromBytes(110, 70, 16));
        // The shape is already turned by 35 degrees, so colours and highlights go by turned
        // coordinates: the ring's centre moves from (0, 0.32) to about (-0.18, 0.26).
        canvas.Fill(KeyShape.Grown(-0.04f), Color.FromBytes(206, 140, 38), Color.FromBytes(255, 222, 120), new Vector2(-0.4f, -0.4f), new Vector2(0.4f, 0.4f));
        canvas.Fill(Region.Ellipse(new Vector2(-0.22f, 0.38f), 0.07f, 0.04f), Color.White.WithAlpha(0.55f));
    }

    /// <summary>
    /// Ears and head are kept apart from their union because Rabbit shrinks and fills them one by
    /// one.
    /// </summary>
    private static readonly Region Ears =
        Region.Ellipse(new Vector2(-0.17f, 0.3f), 0.1f, 0.3f, -12f).Union(Region.Ellipse(new Vector2(0.17f, 0.3f), 0.1f, 0.3f, 12f));

    private static readonly Region Head = Region.Ellipse(new Vector2(0f, -0.2f), 0.38f, 0.31f);

    /// <summary>
    /// Must stay below Ears and Head: static fields are initialised in the order they are written,
    /// and above them it would read null.
    /// </summary>
    private static readonly Region RabbitShape = Ears.Union(Head);

    private static void Rabbit(PaintCanvas canvas)
    {
        Color fur = Color.FromBytes(248, 246, 252);
        Color pink = Color.FromBytes(246, 170, 190);
        canvas.Fill(RabbitShape, Color.FromBytes(110, 96, 124));
        canvas.Fill(Ears.Grown(-0.04f), fur);
        canvas.Fill(Head.Grown(-0.04f), fur);
        canvas.Fill(Region.Ellipse(new Vector2(-0.17f, 0.32f), 0.045f, 0.2f, -12f).Union(Region.Ellipse(new Vector2(0.17f, 0.32f), 0.045f, 0.2f, 12f)), pink);
        foreach (float side in new[] { -1f, 1f })
        {
            canvas.FillCircle(side * 0.14f, -0.14f, 0.055f, Color.FromBytes(200, 30, 52));
            // The glint is shifted to the right in both eyes, not mirrored, as if one light fell
            // on them.
            canvas.FillCircle(side * 0.14f + 0.015f, -0.12f, 0.018f, Color.White);
            canvas.Fill(Region.Ellipse(new Vector2(side * 0.24f, -0.3f), 0.07f, 0.04f), pink.WithAlpha(0.45f));
        }
        canvas.Fill(Region.Ellipse(new Vector2(0f, -0.26f), 0.05f, 0.032f), pink);
    }

    /// <summary>A four-pointed star of reach <paramref name="size"/>, its sides curving in.</summary>
    private static Region Sparkle(Vector2 centre, float size) =>
        new(p =>
        {
            // Folds the four quarters into one and scales the reach to 1, so a single curve draws
            // all four points.
            Vector2 q = Vector2.Abs(p - centre) / size;
            // Zero is the edge and negative is inside. The tip (1, 0) gives 1 + 0 - 1 = 0, and so
            // does (0.25, 0.25) with 0.5 + 0.5 - 1, far inside a straight-sided diamond: hence the
            // inward curve. Multiplying by size brings the value back to canvas units.
            return (MathF.Sqrt(q.X) + MathF.Sqrt(q.Y) - 1f) * size * 0.5f;
        }, centre - new Vector2(size), centre + new Vector2(size));
}
