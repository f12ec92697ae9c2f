using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Resources;
using Yume.Engine.Rendering.Painting;

namespace Yume.Game.Art.Title;

/// <summary>
/// The small pictures of the gallery: one scene of each ending, and a locked card for endings not yet seen.
/// Each keeps to a few shapes and the ending's own colours, so that the six read apart at a glance.
/// </summary>
public static class GalleryPictures
{
    public const int Width = 384;
    public const int Height = 216;

    private static readonly Color Night = new(0.03f, 0.02f, 0.05f);

    /// <summary>Ending 1: an empty train on a dark line, the sky bleeding red.</summary>
    public static Texture SilentTrain(string name)
    {
        var c = new PaintCanvas(Width, Height);
        c.Gradient(new Color(0.08f, 0.01f, 0.03f), new Color(0.62f, 0.06f, 0.08f));
        c.FillBox(0, 168, Width, 48, Night);
        c.FillBox(0, 162, Width, 3, new Color(0.25f, 0.08f, 0.1f));
        c.FillBox(40, 104, 300, 58, new Color(0.1f, 0.06f, 0.09f));
        for (int i = 0; i < 6; i++)
        {
            c.FillBox(54 + i * 47, 116, 32, 20, new Color(0.95f, 0.82f, 0.55f, i == 2 ? 0.15f : 0.75f));
        }
        c.FillCircle(90, 166, 7, Night);
        c.FillCircle(290, 166, 7, Night);
        return c.ToTexture(name);
    }

    /// <summary>Ending 2: waking on the morning train, poles passing by the window.</summary>
    public static Texture MorningWindow(string name)
    {
        var c = new PaintCanvas(Width, Height);
        c.Gradient(new Color(0.55f, 0.72f, 0.92f), new Color(0.98f, 0.9f, 0.78f));
        c.Glow(300, 60, 140, new Color(1f, 0.97f, 0.85f, 0.8f));
        c.FillPolygon(new Color(0.46f, 0.6f, 0.42f), new(0, 170), new(120, 150), new(250, 162), new(384, 146), new(384, 216), new(0, 216));
        foreach (float x in new[] { 70f, 210f, 350f })
        {
            c.FillBox(x, 60, 6, 120, new Color(0.25f, 0.22f, 0.24f));
            c.FillBox(x - 14, 72, 34, 4, new Color(0.25f, 0.22f, 0.24f));
        }
        c.Stroke(0, 78, 384, 70, 1.5f, new Color(0.2f, 0.2f, 0.22f, 0.7f));
        WindowFrame(c, new Color(0.36f, 0.28f, 0.26f));
        return c.ToTexture(name);
    }

    /// <summary>Ending 3: a lone figure on a bench beneath a clock whose hands never meet midnight.</summary>
    public static Texture EndlessTime(string name)
    {
        var c = new PaintCanvas(Width, Height);
        c.Gradient(new Color(0.1f, 0.04f, 0.16f), new Color(0.28f, 0.1f, 0.3f));
        c.Glow(192, 80, 120, new Color(0.75f, 0.5f, 0.95f, 0.35f));
        c.FillCircle(192, 80, 52, new Color(0.9f, 0.86f, 0.95f, 0.9f));
        c.Ring(192, 80, 52, 4, new Color(0.2f, 0.1f, 0.25f));
        for (int h = 0; h < 12; h++)
        {
            float angle = h * MathF.Tau / 12f;
            c.FillCircle(192 + MathF.Sin(angle) * 42, 80 - MathF.Cos(angle) * 42, 2.5f, new Color(0.2f, 0.1f, 0.25f));
        }
        c.Stroke(192, 80, 192 - 20, 80 - 26, 4, new Color(0.15f, 0.06f, 0.18f));
        c.Stroke(192, 80, 192 + 6, 80 - 44, 2.5f, new Color(0.15f, 0.06f, 0.18f));
        c.FillBox(130, 176, 124, 8, Night);
        c.FillBox(140, 184, 6, 20, Night);
        c.FillBox(238, 184, 6, 20, Night);
        Figure(c, 192, 176, Night);
        c.FillBox(0, 204, Width, 12, Night);
        return c.ToTexture(name);
    }

    /// <summary>Ending 4: the sunset breaking up over the rooftops as the day begins again.</summary>
    public static Texture BrokenSunset(string name)
    {
        var c = new PaintCanvas(Width, Height);
        c.Gradient(new Color(0.22f, 0.12f, 0.36f), new Color(1f, 0.55f, 0.32f));
        c.Glow(192, 100, 170, new Color(1f, 0.72f, 0.4f, 0.7f));
        // The sun comes apart in bands as it sinks.
        Region sun = Region.Circle(new Vector2(192, 128), 62);
        for (int band = 0; band < 5; band++)
        {
            c.Fill(CanvasStrokes.Box(120, 66 + band * 14, 144, 9 - band).Within(sun), new Color(1f, 0.88f, 0.6f, 0.95f - band * 0.12f));
        }
        Rooftops(c, 168, new Color(0.12f, 0.07f, 0.14f));
        return c.ToTexture(name);
    }

    /// <summary>Ending 5: the town years later, in faded sepia.</summary>
    public static Texture SepiaTown(string name)
    {
        var c = new PaintCanvas(Width, Height);
        c.Gradient(new Color(0.86f, 0.76f, 0.58f), new Color(0.66f, 0.54f, 0.38f));
        Rooftops(c, 140, new Color(0.42f, 0.32f, 0.22f));
        c.FillBox(250, 40, 5, 110, new Color(0.36f, 0.27f, 0.18f));
        c.FillBox(236, 52, 33, 4, new Color(0.36f, 0.27f, 0.18f));
        c.Stroke(0, 60, 252, 54, 1.2f, new Color(0.36f, 0.27f, 0.18f, 0.8f));
        c.Stroke(252, 54, 384, 66, 1.2f, new Color(0.36f, 0.27f, 0.18f, 0.8f));
        Figure(c, 120, 196, new Color(0.3f, 0.22f, 0.15f));
        // Old photographs darken towards their corners.
        c.Fill(CanvasStrokes.Box(0, 0, Width, Height).Without(Region.Ellipse(new Vector2(Width / 2f, Height / 2f), Width * 0.42f, Height * 0.4f)),
            new Color(0.2f, 0.13f, 0.06f, 0.55f), softness: 90f);
        return c.ToTexture(name);
    }

    /// <summary>Ending 6: the dream ending in a burst of light.</summary>
    public static Texture DreamsEnd(string name)
    {
        var c = new PaintCanvas(Width, Height);
        c.Gradient(new Color(0.3f, 0.25f, 0.5f), new Color(0.95f, 0.75f, 0.6f));
        var centre = new Vector2(192, 120);
        for (int ray = 0; ray < 16; ray++)
        {
            float a = ray * MathF.Tau / 16f;
            float b = a + 0.1f;
            c.FillPolygon(new Color(1f, 0.97f, 0.85f, 0.35f), centre, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 320, centre + new Vector2(MathF.Cos(b), MathF.Sin(b)) * 320);
        }
        c.Glow(centre.X, centre.Y, 120, new Color(1f, 1f, 0.95f, 1f));
        foreach ((float x, float y) in new[] { (60f, 50f), (320f, 40f), (90f, 170f), (300f, 180f), (150f, 30f), (250f, 60f) })
        {
            c.FillCircle(x, y, 2.5f, new Color(1f, 1f, 0.9f, 0.9f));
            c.Glow(x, y, 10, new Color(1f, 1f, 0.9f, 0.6f));
        }
        return c.ToTexture(name);
    }

    /// <summary>An ending not yet seen: a dark card with a padlock.</summary>
    public static Texture Locked(string name)
    {
        var c = new PaintCanvas(Width, Height);
        c.Gradient(new Color(0.1f, 0.09f, 0.15f), new Color(0.05f, 0.04f, 0.08f));
        var metal = new Color(0.55f, 0.5f, 0.65f, 0.9f);
        c.Ring(192, 92, 24, 8, metal);
        c.FillBox(160, 92, 64, 50, Night);
        c.FillBox(162, 94, 60, 46, metal);
        c.FillCircle(192, 112, 6, Night);
        c.FillBox(189, 112, 6, 16, Night);
        return c.ToTexture(name);
    }

    private static void WindowFrame(PaintCanvas c, Color wood)
    {
        c.FillBox(0, 0, Width, 14, wood);
        c.FillBox(0, Height - 18, Width, 18, wood);
        c.FillBox(0, 0, 14, Height, wood);
        c.FillBox(Width - 14, 0, 14, Height, wood);
        c.FillBox(Width / 2f - 5, 0, 10, Height, wood);
    }

    /// <summary>A row of house silhouettes standing on <paramref name="ground"/>.</summary>
    private static void Rooftops(PaintCanvas c, float ground, Color color)
    {
        (float x, float w, float h)[] houses = { (-10f, 80f, 40f), (66f, 70f, 56f), (132f, 90f, 34f), (218f, 64f, 60f), (278f, 116f, 44f) };
        foreach ((float x, float w, float h) in houses)
        {
            c.FillBox(x, ground - h, w, h + 1, color);
            c.FillPolygon(color, new(x - 6, ground - h + 1), new(x + w / 2f, ground - h - w * 0.32f), new(x + w + 6, ground - h + 1));
        }
        c.FillBox(0, ground, Width, Height - ground, color);
    }

    /// <summary>A small person seen from afar, feet at (x, feet).</summary>
    private static void Figure(PaintCanvas c, float x, float feet, Color color)
    {
        c.FillCircle(x, feet - 30, 6, color);
        c.FillPolygon(color, new(x - 8, feet), new(x - 5, feet - 24), new(x + 5, feet - 24), new(x + 8, feet));
    }
}
