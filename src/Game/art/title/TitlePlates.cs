using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Resources;
using Yume.Engine.Rendering.Painting;

namespace Yume.Game.Art.Title;

/// <summary>
/// The decorated plates the title's lettering sits on. The letters themselves are drawn as text by the
/// interface, so they stay crisp at any size.
/// </summary>
public static class TitlePlates
{
    private static readonly Color Gold = new(0.98f, 0.84f, 0.56f, 0.95f);
    private static readonly Color Ink = new(0.07f, 0.05f, 0.13f);

    /// <summary>The main title's plate: a dusky veil between two gilded rules, a crescent moon and a few stars.</summary>
    public static Texture MainPlate(string name)
    {
        var canvas = new PaintCanvas(1400, 420);
        Veil(canvas, 0.5f);
        GildedRule(canvas, 70, 260, 1140);
        GildedRule(canvas, 350, 260, 1140);
        Crescent(canvas, new Vector2(1150, 150), 52f);
        foreach ((float x, float y, float size) in new[] { (240f, 120f, 14f), (300f, 300f, 8f), (1040f, 290f, 10f), (1230f, 240f, 7f), (180f, 230f, 6f), (1100f, 90f, 6f) })
        {
            Sparkle(canvas, x, y, size);
        }
        return canvas.ToTexture(name);
    }

    /// <summary>The subtitle's ribbon: a thin veil with one rule beneath, fading out at both ends.</summary>
    public static Texture SubPlate(string name)
    {
        var canvas = new PaintCanvas(1000, 110);
        Veil(canvas, 0.42f);
        GildedRule(canvas, 96, 220, 780);
        return canvas.ToTexture(name);
    }

    /// <summary>A translucent band, strongest in the middle and fading to nothing at every edge.</summary>
    private static void Veil(PaintCanvas canvas, float strength)
    {
        // Edges soften over twice the inset, so the band is clear at the canvas's own edges.
        float inset = canvas.Height * 0.3f;
        canvas.Fill(CanvasStrokes.Box(inset, inset, canvas.Width - 2f * inset, canvas.Height - 2f * inset), Ink.WithAlpha(strength), softness: 2f * inset);
    }

    /// <summary>A fine gold line that tapers towards its ends, with a diamond and two beads at its centre.</summary>
    private static void GildedRule(PaintCanvas canvas, float y, float left, float right)
    {
        float middle = (left + right) / 2f;
        var centre = new Vector2(middle, y);
        canvas.Fill(Region.Line(new[] { new Vector2(left, y), centre, new Vector2(right, y) }, 0.2f, 0.2f).Union(
            Region.Line(new[] { centre, new Vector2(left, y) }, 1.1f, 0.1f)).Union(
            Region.Line(new[] { centre, new Vector2(right, y) }, 1.1f, 0.1f)), Gold.WithAlpha(0.8f));
        canvas.Glow(middle, y, 60f, Gold.WithAlpha(0.35f));
        canvas.FillPolygon(Gold, new(middle, y - 12), new(middle + 12, y), new(middle, y + 12), new(middle - 12, y));
        canvas.FillPolygon(Ink, new(middle, y - 6), new(middle + 6, y), new(middle, y + 6), new(middle - 6, y));
        foreach (float side in new[] { -1f, 1f })
        {
            canvas.FillCircle(middle + side * 30f, y, 4f, Gold);
            canvas.FillCircle(middle + side * 48f, y, 2.5f, Gold);
        }
    }

    /// <summary>A waxing crescent: the lit disc less a disc shifted towards the upper right, with a halo.</summary>
    private static void Crescent(PaintCanvas canvas, Vector2 centre, float radius)
    {
        var shadow = centre + new Vector2(radius * 0.42f, -radius * 0.22f);
        canvas.Glow(centre.X, centre.Y, radius * 2.6f, new Color(1f, 0.85f, 0.7f, 0.28f));
        canvas.Fill(Region.Circle(centre, radius).Without(Region.Circle(shadow, radius * 0.92f)), new Color(1f, 0.95f, 0.82f));
    }

    /// <summary>A four-pointed glint.</summary>
    private static void Sparkle(PaintCanvas canvas, float x, float y, float size)
    {
        var light = new Color(1f, 0.93f, 0.8f, 0.9f);
        canvas.Glow(x, y, size * 1.4f, light.WithAlpha(0.5f));
        canvas.FillPolygon(light, new(x, y - size), new(x + size * 0.18f, y), new(x, y + size), new(x - size * 0.18f, y));
        canvas.FillPolygon(light, new(x - size, y), new(x, y - size * 0.18f), new(x + size, y), new(x, y + size * 0.18f));
    }
}
