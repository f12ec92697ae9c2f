/*
 * Paints a pair of eyes onto a head that is already there, sized and placed from a HeadFrame so
 * that people and creatures can share them. Both settles the size, position and kind for each
 * side, then One paints that eye in layers from the rim up to the lashes. Closed, glowing and
 * button eyes are finished early in One; the other kinds share the layered path and differ in a
 * few factors. Nothing is remembered between calls.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering.Painting;

namespace Yume.Game.Art.Portraits;

/// <summary>Large soft eyes in the style of the game's art: the eyes carry most of each expression.</summary>
public static class EyePainter
{
    private static readonly Color Sclera = Tone.Hex("#fdfbf8");
    private static readonly Color Lash = Tone.Hex("#2a1d24");

    public static void Both(PaintCanvas canvas, HeadFrame head, PortraitLook look)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // The eye on the facing side is drawn narrower, as on a head turned that way. With Rx
            // = 110 and no child, the half-widths are 20.9 and about 18. The equality test needs
            // Facing to be exactly 1 or -1; otherwise both eyes come out full width and a wink
            // closes neither.
            float far = side == head.Facing ? 0.86f : 1f;
            float ew = head.Rx * (head.IsChild ? 0.21f : 0.19f) * far;
            float eh = head.Ry * (look.Build is Build.Man ? 0.14f : head.IsChild ? 0.24f : 0.21f);
            Vector2 c = head.At(side * 0.4f, head.IsChild ? 0.2f : 0.13f);
            // A wink is split here into one closed eye, on the facing side, and one open eye, so
            // One never receives Eyes.Wink.
            Eyes kind = look.Eyes == Eyes.Wink && side == head.Facing ? Eyes.Closed : look.Eyes == Eyes.Wink ? Eyes.Open : look.Eyes;
            One(canvas, kind, c, ew, eh, side, head.Facing, look.EyeColor, look.Build != Build.Man);
        }
        if (look.Has(Extras.Sparkle))
        {
            Vector2 s = head.At(head.Facing * 0.95f, -0.05f);
            Star(canvas, s, 16f, Tone.Hex("#ffd45e"));
        }
    }

    private static void One(PaintCanvas canvas, Eyes kind, Vector2 c, float ew, float eh, float side, float facing, Color iris, bool flick)
    {
        switch (kind)
        {
            case Eyes.Closed:
                Ink.Stroke(canvas, Curves.Bezier(c + new Vector2(-ew * 1.05f, 4), c + new Vector2(0, -eh * 0.7f), c + new Vector2(ew * 1.05f, 4), 16), 3.6f, Lash, 2f);
                return;
            case Eyes.Glowing:
                canvas.Fill(Region.Ellipse(c, ew * 1.5f, eh * 1.0f), Tone.Alpha(iris, 0.45f), 12f);
                canvas.Fill(Region.Ellipse(c, ew * 0.9f, eh * 0.45f, side * 12f), iris, 2f);
                canvas.Fill(Region.Ellipse(c, ew * 0.45f, eh * 0.22f, side * 12f), Tone.Tint(iris, 0.75f), 1.5f);
                return;
            case Eyes.Button:
                Ink.Shape(canvas, Region.Circle(c, ew * 0.8f), Tone.Hex("#1d1620"), 2f);
                canvas.Fill(Region.Circle(c + new Vector2(-ew * 0.3f, -ew * 0.3f), ew * 0.22f), Tone.Hex("#ffffffdd"));
                return;
        }
        // From here on ew and eh are half-sizes of the white. A staring eye combines the largest
        // white, 1.25, with the smallest iris, 0.32, and gets no highlights further down.
        float open = kind switch { Eyes.Wide => 1.18f, Eyes.Staring => 1.25f, Eyes.HalfLidded => 1f, _ => 1f };
        Region white = Region.Ellipse(c, ew * open, eh * open);
        canvas.Fill(white.Grown(1.5f), Tone.Shade(Sclera, 0.4f));
        canvas.Fill(white, Sclera, Tone.Hex("#e6e2ec"), c - new Vector2(0, eh), c + new Vector2(0, eh));
        // An ordinary glance moves the iris 0.12 ew towards the facing side; with a size of 0.72
        // it reaches 0.84 ew and stays inside the white. Away moves it 0.5 ew to the right
        // whatever the facing, so it would reach 1.22 ew, and the clip to white cuts it off.
        float look = kind == Eyes.Away ? ew * 0.5f : facing * ew * 0.12f;
        float size = kind switch { Eyes.Wide => 0.55f, Eyes.Staring => 0.32f, _ => 0.72f };
        Vector2 ic = c + new Vector2(look, eh * 0.08f);
        Region irisShape = Region.Ellipse(ic, ew * size, eh * size * 1.08f).Within(white);
        canvas.Fill(irisShape, Tone.Shade(iris, 0.55f), Tone.Tint(iris, 0.2f), ic - new Vector2(0, eh * size), ic + new Vector2(0, eh * size));
        canvas.Fill(Region.Ellipse(ic + new Vector2(0, eh * 0.05f), ew * size * 0.45f, eh * size * 0.5f).Within(white), Tone.Shade(iris, 0.85f));
        canvas.Fill(Region.Ellipse(ic + new Vector2(0, eh * size * 0.55f), ew * size * 0.6f, eh * size * 0.25f).Within(irisShape), Tone.Alpha(Tone.Tint(iris, 0.5f), 0.6f), 4f);
        if (kind != Eyes.Staring)
        {
            canvas.Fill(Region.Circle(ic + new Vector2(-ew * 0.25f, -eh * 0.32f), ew * 0.2f), Tone.Hex("#ffffffee"));
            canvas.Fill(Region.Circle(ic + new Vector2(ew * 0.22f, eh * 0.3f), ew * 0.09f), Tone.Hex("#ffffffbb"));
        }
        // The height of the lid edge, which the lash below also follows. For eh = 20 it is 2
        // pixels above the centre when half-lidded and 15.6 above it when open.
        float lidY = kind == Eyes.HalfLidded ? -eh * 0.1f : -eh * open * 0.78f;
        if (kind == Eyes.HalfLidded)
        {
            canvas.Fill(Region.Polygon(new[] { c + new Vector2(-ew * 1.4f, -eh * 1.6f), c + new Vector2(ew * 1.4f, -eh * 1.6f), c + new Vector2(ew * 1.4f, lidY), c + new Vector2(-ew * 1.4f, lidY) }).Within(white.Grown(2f)), Tone.Hex("#f3d2bf"));
        }
        // The upper lash: thick, with a flick at the outer corner.
        Vector2 inner = c + new Vector2(-side * ew * 1.02f, lidY + eh * 0.32f);
        // Multiplying by side puts this corner away from the nose on either eye. It sits 0.12 eh
        // higher than the inner one, so the lash rises outwards, and the flick continues from it.
        Vector2 outer = c + new Vector2(side * ew * 1.08f, lidY + eh * 0.2f);
        var lash = Curves.Bezier(inner, c + new Vector2(-side * ew * 0.3f, lidY - eh * 0.3f), c + new Vector2(side * ew * 0.5f, lidY - eh * 0.3f), outer, 18);
        Ink.Stroke(canvas, lash, 3f, Lash, 5f);
        if (flick)
        {
            Ink.Stroke(canvas, new[] { outer, outer + new Vector2(side * ew * 0.3f, -eh * 0.18f) }, 3.5f, Lash, 1f);
        }
        Ink.Stroke(canvas, Curves.Bezier(c + new Vector2(-ew * 0.5f, eh * open * 0.92f), c + new Vector2(0, eh * open * 1.02f), c + new Vector2(ew * 0.5f, eh * open * 0.92f), 8), 1.2f, Tone.Alpha(Lash, 0.6f));
    }

    public static void Star(PaintCanvas canvas, Vector2 c, float r, Color color)
    {
        // Eight corners, 45 degrees apart from the top, alternate between r and 0.32 r, which
        // gives four points. For r = 16 the notches lie about 5 pixels from the centre.
        var points = new Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            float rr = i % 2 == 0 ? r : r * 0.32f;
            points[i] = c + new Vector2(MathF.Sin(a) * rr, -MathF.Cos(a) * rr);
        }
        Ink.Shape(canvas, Region.Polygon(points), color, 1.8f);
    }
}
