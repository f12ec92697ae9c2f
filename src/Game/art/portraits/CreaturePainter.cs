/*
 * Paints whole non-human portraits straight onto a canvas, at fixed pixel positions around a head
 * centre c, with y growing downwards. Each portrait is laid from back to front: a later fill
 * covers what is already there, so the order of the calls is the depth order. Colours and optional
 * details come from the PortraitLook, and details that must not spill over an edge are clipped
 * with Region.Within. Rabbit and Monster build a HeadFrame for EyePainter.Both, while Frog draws
 * its own eyes.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering.Painting;

namespace Yume.Game.Art.Portraits;

/// <summary>The portraits that are not people: the talking frogs, the plush rabbit and the town's monsters.</summary>
public static class CreaturePainter
{
    private static readonly Color White = Tone.Hex("#fbf8f4");

    public static void Frog(PaintCanvas canvas, PortraitLook look)
    {
        // Shifts the head 14 pixels towards the facing side while the body stays at x = 240, so
        // c.X is 254 or 226. Eyes, mouth and nostrils add it again to lean further.
        float turn = look.FacesRight ? 14f : -14f;
        var c = new Vector2(240 + turn, 330);
        Ink.Shape(canvas, Region.Ellipse(new Vector2(240, 575), 200, 140), look.Skin);
        Ink.Shape(canvas, Region.Ellipse(new Vector2(240, 560), 120, 90), look.Accent);
        Region head = Region.Ellipse(c, 178, 118).Union(Region.Circle(c + new Vector2(-92, -98), 60)).Union(Region.Circle(c + new Vector2(92, -98), 60));
        Ink.Shape(canvas, head, look.Skin);
        canvas.Fill(Region.Ellipse(c + new Vector2(0, 80), 120, 50).Within(head), Tone.Alpha(look.Accent, 0.9f), 12f);
        if (look.Has(Extras.Spots))
        {
            foreach (Vector2 spot in new[] { new Vector2(-120, 10), new Vector2(-60, -30), new Vector2(40, -40), new Vector2(118, 0), new Vector2(-10, 20), new Vector2(80, 40) })
            {
                canvas.Fill(Region.Ellipse(c + spot, 16, 12).Within(head), Tone.Alpha(Tone.Shade(look.Skin, 0.4f), 0.7f), 3f);
            }
        }
        foreach (float side in new[] { -1f, 1f })
        {
            // The white, of radius 44, lies about 6 pixels off the centre of its 60-pixel bump,
            // which leaves a rim of skin all round. The iris moves 7 pixels sideways and 4 down,
            // about 8 in all; with its radius of 34 that stays within 44, so it needs no clip.
            // Change these numbers together.
            Vector2 e = c + new Vector2(side * 92 + turn * 0.4f, -100);
            Ink.Shape(canvas, Region.Circle(e, 44), White, 2.2f);
            Region iris = Region.Circle(e + new Vector2(turn * 0.5f, 4), 34);
            canvas.Fill(iris, Tone.Tint(look.EyeColor, 0.2f), Tone.Shade(look.EyeColor, 0.3f), e - new Vector2(0, 34), e + new Vector2(0, 34));
            canvas.Fill(Region.Ellipse(e + new Vector2(turn * 0.5f, 4), 24, 10), Tone.Hex("#140f12"));
            canvas.Fill(Region.Circle(e + new Vector2(-12, -14), 9), Tone.Hex("#ffffffee"));
            canvas.Fill(Region.Ellipse(e + new Vector2(side * 30, 50), 24, 8), Tone.Hex("#ff8a9a55"), 8f);
        }
        Ink.Stroke(canvas, Curves.Bezier(c + new Vector2(-140, 26), c + new Vector2(turn, 84), c + new Vector2(140, 26), 24), 3.4f, Tone.Shade(look.Skin, 0.65f));
        foreach (float side in new[] { -1f, 1f })
        {
            canvas.Fill(Region.Ellipse(c + new Vector2(side * 18 + turn, -20), 4, 3), Tone.Shade(look.Skin, 0.6f));
        }
    }

    public static void Rabbit(PaintCanvas canvas, PortraitLook look)
    {
        var c = new Vector2(240, 300);
        Ink.Shape(canvas, Region.Ellipse(new Vector2(240, 560), 160, 130), look.Skin);
        foreach (float side in new[] { -1f, 1f })
        {
            // The ear ends differ: from c the left one is at (-96, -270) and the right one at
            // (126, -230), so the right ear leans out further and stands lower. Both start at y =
            // -80, inside the head ellipse, and are painted before it so that the head covers
            // their roots.
            var spine = Curves.Bezier(c + new Vector2(side * 58, -80), c + new Vector2(side * 80, -200), c + new Vector2(side * (96 + 30 * (side > 0 ? 1 : 0)), -270 + (side > 0 ? 40 : 0)), 20);
            Region ear = Curves.Strand(spine, 92f, 26f);
            Ink.Shape(canvas, ear, look.Skin);
            canvas.Fill(Curves.Strand(spine, 50f, 10f).Moved(new Vector2(0, 8)).Within(ear), Tone.Alpha(look.Accent, 0.8f), 4f);
        }
        Region head = Region.Ellipse(c, 138, 118);
        Ink.Shape(canvas, head, look.Skin);
        canvas.Fill(Region.Ellipse(c + new Vector2(-50, 60), 60, 40).Within(head), Tone.Alpha(Tone.Shade(look.Skin, 0.2f), 0.35f), 18f);
        // This frame is smaller than the drawn head (110 by 110 against 138 by 118) and serves to
        // place and size the eyes. Its facing must be exactly 1 or -1, because EyePainter compares
        // it with the side by equality.
        var face = new HeadFrame(c, 110, 110, look.FacesRight ? 1f : -1f);
        EyePainter.Both(canvas, face, look);
        Ink.Shape(canvas, Region.Ellipse(c + new Vector2(0, 28), 14, 10), look.Accent, 2f);
        Ink.Stroke(canvas, new[] { c + new Vector2(0, 38), c + new Vector2(0, 50) }, 2f, Tone.Hex("#6b3a44"));
        Ink.Stroke(canvas, Curves.Bezier(c + new Vector2(-24, 46), c + new Vector2(-12, 60), c + new Vector2(0, 50), 10), 2f, Tone.Hex("#6b3a44"));
        Ink.Stroke(canvas, Curves.Bezier(c + new Vector2(0, 50), c + new Vector2(12, 60), c + new Vector2(24, 46), 10), 2f, Tone.Hex("#6b3a44"));
        foreach (float side in new[] { -1f, 1f })
        {
            canvas.Fill(Region.Ellipse(c + new Vector2(side * 78, 40), 24, 14), Tone.Hex("#ff8fa466"), 10f);
        }
        if (look.Has(Extras.Stitches))
        {
            // The seam where the torn head was sewn back on.
            var seam = Curves.Bezier(c + new Vector2(-120, 70), c + new Vector2(0, 150), c + new Vector2(120, 70), 14);
            Ink.Stroke(canvas, seam, 1.6f, Tone.Hex("#8a7078"));
            for (int i = 1; i < seam.Length - 1; i += 2)
            {
                Ink.Stroke(canvas, new[] { seam[i] + new Vector2(-6, -8), seam[i] + new Vector2(6, 8) }, 1.8f, Tone.Hex("#6a4a58"));
            }
        }
        if (look.Has(Extras.Ribbon))
        {
            Bow(canvas, new Vector2(240, 450), look.Accent, 1.3f);
        }
    }

    public static void Monster(PaintCanvas canvas, PortraitLook look)
    {
        var c = new Vector2(240, 270);
        Color dark = Tone.Shade(look.Skin, 0.6f);
        Region body = Region.Polygon(Curves.Blob(new Vector2(240, 620), 260, 230, a => 1f + 0.06f * MathF.Sin(11f * a)));
        // The halo is the grown body laid down first; the body painted next covers its middle and
        // leaves a soft rim. The head below is done the same way.
        canvas.Fill(body.Grown(4f), Tone.Alpha(look.Accent, 0.35f), 14f);
        canvas.Fill(body, look.Skin, dark, new Vector2(0, 400), new Vector2(0, 600));
        // The sines take whole multiples of the angle, so the wobble repeats after a full turn and
        // the outline closes without a step. The sum stays between 0.86 and 1.14.
        Region head = Region.Polygon(Curves.Blob(c, 150, 165, a => 1f + 0.09f * MathF.Sin(9f * a) + 0.05f * MathF.Sin(17f * a + 2f)));
        canvas.Fill(head.Grown(6f), Tone.Alpha(look.Accent, 0.4f), 16f);
        canvas.Fill(head, look.Skin, dark, c - new Vector2(0, 160), c + new Vector2(0, 160));
        var face = new HeadFrame(c + new Vector2(0, -10), 120, 120, look.FacesRight ? 1f : -1f);
        EyePainter.Both(canvas, face, look);
        canvas.Fill(Region.Ellipse(c + new Vector2(40, -30), 30, 24), Tone.Alpha(look.EyeColor, 0.35f), 14f);
        FacePainter.Fangs(canvas, c + new Vector2(0, 80), 92f);
        if (look.Has(Extras.Claws))
        {
            foreach (float side in new[] { -1f, 1f })
            {
                Hand(canvas, new Vector2(240 + side * 175, 500), side, look.Accent);
            }
        }
    }

    /// <summary>A bright red hand raised with spread, pointed fingers.</summary>
    private static void Hand(PaintCanvas canvas, Vector2 palm, float side, Color colour)
    {
        Region hand = Region.Ellipse(palm, 48, 56, side * 12f);
        for (int f = 0; f < 4; f++)
        {
            // Zero degrees points straight up and side mirrors the fan: for side = 1 the fingers
            // stand at -40, -14, 12 and 38 degrees. Each root lies inside the palm ellipse, so the
            // union leaves no gap.
            float a = (-40f + f * 26f) * MathF.PI / 180f * side;
            Vector2 root = palm + new Vector2(MathF.Sin(a) * 40f, -MathF.Cos(a) * 44f);
            Vector2 tip = palm + new Vector2(MathF.Sin(a) * 120f, -MathF.Cos(a) * 118f);
            hand = hand.Union(Curves.Strand(Curves.Bezier(root, (root + tip) / 2 + new Vector2(side * 8, 0), tip, 12), 30f));
        }
        // The thumb uses -side and so points towards the middle of the picture. It joins the union
        // before any painting, so halo and fill treat the hand as one shape.
        hand = hand.Union(Curves.Strand(Curves.Bezier(palm + new Vector2(-side * 36, 10), palm + new Vector2(-side * 80, -10), palm + new Vector2(-side * 100, -50), 12), 30f));
        canvas.Fill(hand.Grown(6f), Tone.Alpha(colour, 0.4f), 12f);
        Ink.Shape(canvas, hand, colour);
        canvas.Fill(Region.Ellipse(palm + new Vector2(0, 60), 10, 26), Tone.Shade(colour, 0.2f), 2f);
    }

    /// <summary>
    /// The two wings are mirrored triangles sharing the point c, and the knot is painted last to
    /// cover where they meet. At size 1.3 the wings reach about 49 pixels sideways and the knot has
    /// a radius of 13.
    /// </summary>
    public static void Bow(PaintCanvas canvas, Vector2 c, Color colour, float size)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            Ink.Shape(canvas, Region.Polygon(new[] { c, c + new Vector2(side * 34, -22) * size, c + new Vector2(side * 38, 20) * size }), colour, 2f);
        }
        Ink.Shape(canvas, Region.Circle(c, 10f * size), colour, 2f);
    }
}
