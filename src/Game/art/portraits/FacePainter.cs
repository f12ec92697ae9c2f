/*
 * Paints the parts of a human face, placed through HeadFrame.At so that they follow the head's
 * size and facing. Each fill covers earlier ones, so callers should paint Neck, then Skin, then
 * Features: the face hides the top of the neck, and the features would vanish under a later face
 * fill. Features hands the eyes to EyePainter and then adds brows, nose, mouth and the extras the
 * look asks for. The fanged mouth is shared with the monsters, which call it with their own
 * position and width.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering.Painting;

namespace Yume.Game.Art.Portraits;

/// <summary>Skin, neck and ears, then the eyes, brows, nose and mouth that make the expression.</summary>
public static class FacePainter
{
    private static readonly Color White = Tone.Hex("#fbf8f4");

    /// <summary>
    /// Skin fills this outline and also clips the cheek shade and stubble to it. The proportion
    /// handed to FaceOutline depends on look.Build, not on head.IsChild, which sets the height of
    /// brows and mouth.
    /// </summary>
    public static Region Face(HeadFrame head, PortraitLook look) =>
        Region.Polygon(head.FaceOutline(look.Build is Build.Child ? 0.3f : look.Build is Build.Man ? 0.38f : 0.46f));

    public static void Neck(PaintCanvas canvas, HeadFrame head, PortraitLook look)
    {
        // Half the neck's width at the top; the base is 15 percent wider. The length is a fixed
        // 175 pixels and does not scale with the head. The darker ellipse afterwards is the chin's
        // shadow, clipped so that it cannot spill beside the neck.
        float w = head.Rx * (look.Build is Build.Man ? 0.4f : 0.3f);
        Vector2 top = head.At(0, 0.55f);
        var neck = Region.Polygon(new[] { top + new Vector2(-w, 0), top + new Vector2(w, 0), top + new Vector2(w * 1.15f, 175), top + new Vector2(-w * 1.15f, 175) });
        Ink.Shape(canvas, neck, look.Skin);
        canvas.Fill(Region.Ellipse(head.At(0, 0.9f), head.Rx * 0.6f, head.Ry * 0.25f).Within(neck), Tone.Alpha(Tone.Shade(look.Skin, 0.35f), 0.6f), 8f);
    }

    public static void Skin(PaintCanvas canvas, HeadFrame head, PortraitLook look)
    {
        Region face = Face(head, look);
        // The ears go down before the face, which then covers their inner edges. Multiplying the
        // tilt by side mirrors it.
        foreach (float side in new[] { -1f, 1f })
        {
            Region ear = Region.Ellipse(head.At(side * 0.97f, 0.12f), head.Rx * 0.14f, head.Ry * 0.19f, side * -10f);
            Ink.Shape(canvas, ear, Tone.Shade(look.Skin, 0.04f));
        }
        Ink.Shape(canvas, face, look.Skin);
        // The cheek turned away from the light takes a soft shade.
        canvas.Fill(Region.Ellipse(head.At(-head.Facing * 1.05f, 0.25f), head.Rx * 0.35f, head.Ry * 0.9f).Within(face), Tone.Alpha(Tone.Shade(look.Skin, 0.3f), 0.35f), 18f);
        if (look.Has(Extras.Blush))
        {
            foreach (float side in new[] { -1f, 1f })
            {
                canvas.Fill(Region.Ellipse(head.At(side * 0.55f, 0.42f), head.Rx * 0.17f, head.Ry * 0.07f), Tone.Hex("#ff7f8a66"), 10f);
            }
        }
        if (look.Has(Extras.Stubble))
        {
            canvas.Fill(Region.Ellipse(head.At(0, 0.86f), head.Rx * 0.5f, head.Ry * 0.2f).Within(face), Tone.Alpha(Tone.Shade(look.HairColor, 0.2f), 0.14f), 12f);
        }
    }

    public static void Features(PaintCanvas canvas, HeadFrame head, PortraitLook look)
    {
        EyePainter.Both(canvas, head, look);
        BrowsOf(canvas, head, look);
        Nose(canvas, head, look);
        MouthOf(canvas, head, look);
        // Glasses come after the eyes and brows because the lenses are a translucent tint that
        // must lie over them.
        if (look.Has(Extras.Glasses))
        {
            Glasses(canvas, head);
        }
        if (look.Has(Extras.Sweat))
        {
            Sweat(canvas, head);
        }
        if (look.Has(Extras.Earrings))
        {
            foreach (float side in new[] { -1f, 1f })
            {
                Ink.Shape(canvas, Region.Circle(head.At(side * 0.98f, 0.4f), 9f), look.Accent, 1.8f);
            }
        }
    }

    private static void BrowsOf(PaintCanvas canvas, HeadFrame head, PortraitLook look)
    {
        if (look.Brows == Brows.Hidden)
        {
            return;
        }
        Color colour = Tone.Shade(look.HairColor, 0.35f);
        foreach (float side in new[] { -1f, 1f })
        {
            float lift = look.Brows switch
            {
                Brows.Raised => 0.1f,
                Brows.Cocky => side == head.Facing ? 0.1f : -0.02f,
                _ => 0f,
            };
            // Offsets are in head units and grow downwards, so a positive value lowers the end of
            // the brow nearest the nose. For an angry adult, y is -0.12 and the three heights
            // become -0.04, -0.204 and -0.11: low inside, high in the middle. Worried reverses the
            // sign and lifts the inner end to -0.2.
            float inner = look.Brows switch
            {
                Brows.Worried => -0.08f,
                Brows.Angry => 0.08f,
                _ => 0f,
            };
            float y = (head.IsChild ? -0.05f : -0.12f) - lift;
            Vector2 a = head.At(side * 0.16f, y + inner);
            Vector2 b = head.At(side * 0.42f, y - 0.06f - inner * 0.3f);
            Vector2 c = head.At(side * 0.66f, y + 0.01f);
            Ink.Stroke(canvas, Curves.Bezier(a, b, c, 12), 4.2f, colour, 2f);
        }
    }

    private static void Nose(PaintCanvas canvas, HeadFrame head, PortraitLook look)
    {
        // The position of the tip scales with the head, but the stroke has fixed pixel lengths: 14
        // up along the bridge, then 7 back under the tip, away from the facing side.
        Vector2 tip = head.At(head.Facing * 0.06f, 0.43f);
        Ink.Stroke(canvas, new[] { tip + new Vector2(-head.Facing * 2, -14), tip, tip + new Vector2(-head.Facing * 7, 2) }, 1.8f, Tone.Shade(look.Skin, 0.35f));
    }

    private static void MouthOf(PaintCanvas canvas, HeadFrame head, PortraitLook look)
    {
        Vector2 m = head.At(head.Facing * 0.04f, head.IsChild ? 0.6f : 0.66f);
        float w = head.Rx * 0.18f;
        Color line = Tone.Hex("#6b2f35");
        Color inside = Tone.Hex("#8e3340");
        // Here w is half the width of a full smile, and curves bend down when the middle point has
        // a larger y. A value without a case leaves the mouth unpainted.
        switch (look.Mouth)
        {
            case Mouth.Smile:
                Ink.Stroke(canvas, Curves.Bezier(m + new Vector2(-w, -3), m + new Vector2(0, 10), m + new Vector2(w, -3), 14), 2.4f, line);
                break;
            case Mouth.Flat:
                Ink.Stroke(canvas, new[] { m + new Vector2(-w * 0.7f, 2), m + new Vector2(w * 0.7f, 1) }, 2.2f, line);
                break;
            case Mouth.Frown:
                Ink.Stroke(canvas, Curves.Bezier(m + new Vector2(-w * 0.8f, 5), m + new Vector2(0, -6), m + new Vector2(w * 0.8f, 5), 14), 2.4f, line);
                break;
            case Mouth.Smirk:
                Ink.Stroke(canvas, Curves.Bezier(m + new Vector2(-w * 0.7f, 2), m + new Vector2(w * 0.2f, 6), m + new Vector2(w * head.Facing, -8), 14), 2.4f, line);
                break;
            case Mouth.Cat:
                Ink.Stroke(canvas, Curves.Bezier(m + new Vector2(-w * 0.8f, -2), m + new Vector2(-w * 0.4f, 8), m, 10), 2f, line);
                Ink.Stroke(canvas, Curves.Bezier(m, m + new Vector2(w * 0.4f, 8), m + new Vector2(w * 0.8f, -2), 10), 2f, line);
                break;
            case Mouth.Open:
                Region o = Region.Ellipse(m + new Vector2(0, 6), w * 0.45f, w * 0.6f);
                Ink.Shape(canvas, o, inside, 2.2f);
                canvas.Fill(Region.Ellipse(m + new Vector2(0, 14), w * 0.3f, w * 0.2f).Within(o), Tone.Hex("#d9707a"));
                break;
            case Mouth.Grin:
                // The curve gives the lower edge, and Polygon joins its last point to its first,
                // which makes the straight top at y = -4. The white ellipse ends at y = 1, so
                // clipping leaves a band of teeth about 5 pixels deep below that top.
                Region d = Region.Polygon(Curves.Bezier(m + new Vector2(-w, -4), m + new Vector2(0, 30), m + new Vector2(w, -4), 16));
                Ink.Shape(canvas, d, inside, 2.2f);
                canvas.Fill(Region.Ellipse(m + new Vector2(0, -6), w, 7).Within(d), White);
                canvas.Fill(Region.Ellipse(m + new Vector2(0, 14), w * 0.45f, 6).Within(d), Tone.Hex("#d9707a"));
                break;
            case Mouth.Fangs:
                // Fangs takes a half-width too, so this mouth spans about 0.4 Rx to either side of
                // m.
                Fangs(canvas, m, w * 2.2f);
                break;
        }
    }

    /// <summary>A wide crescent of a grin, teeth pointed: the devil's and the monsters' mouth.</summary>
    public static void Fangs(PaintCanvas canvas, Vector2 m, float w)
    {
        var lip = Curves.Bezier(m + new Vector2(-w, -18), m + new Vector2(0, 10), m + new Vector2(w, -18), 20);
        // Runs from right to left, against lip, so that joining the two lists goes once round the
        // crescent. With both in the same direction the outline would cross itself.
        var low = Curves.Bezier(m + new Vector2(w, -18), m + new Vector2(0, 60), m + new Vector2(-w, -18), 20);
        Region mouth = Region.Polygon(lip.Concat(low).ToArray());
        Ink.Shape(canvas, mouth, Tone.Hex("#2a0610"), 2.5f);
        for (int i = 0; i < 7; i++)
        {
            // Takes the middle of each seventh of the lip, so no tooth sits right in a corner. The
            // length is 20 pixels at t = 0.5 and about 13 for the outermost teeth, whatever w is,
            // while the tooth width scales with w. The roots start 2 pixels above the lip, and the
            // clip to mouth trims that excess.
            float t = (i + 0.5f) / 7f;
            Vector2 root = lip[(int)(t * (lip.Length - 1))];
            canvas.Fill(Region.Polygon(new[] { root + new Vector2(-w * 0.09f, -2), root + new Vector2(w * 0.09f, -2), root + new Vector2(0, 20 - MathF.Abs(t - 0.5f) * 16) }).Within(mouth), White);
        }
    }

    private static void Glasses(PaintCanvas canvas, HeadFrame head)
    {
        Color frame = Tone.Hex("#2e2a33");
        foreach (float side in new[] { -1f, 1f })
        {
            Vector2 c = head.At(side * 0.4f, 0.12f);
            Region lens = Region.Ellipse(c, head.Rx * 0.27f, head.Ry * 0.16f);
            canvas.Fill(lens, Tone.Hex("#cfe6ff33"));
            // Cutting the lens out of its grown copy leaves a 3-pixel ring; filling the grown
            // shape whole would hide the eye. The lens centre at 0.4 less its half-width of 0.27
            // gives 0.13, where the bridge below ends.
            canvas.Fill(lens.Grown(3f).Without(lens), frame);
            canvas.Fill(Region.Ellipse(c + new Vector2(-8, -6), 7, 4, -30), Tone.Hex("#ffffff88"), 2f);
        }
        Ink.Stroke(canvas, new[] { head.At(-0.13f, 0.1f), head.At(0.13f, 0.1f) }, 2.2f, frame);
    }

    private static void Sweat(PaintCanvas canvas, HeadFrame head)
    {
        Vector2 c = head.At(-head.Facing * 0.78f, -0.2f);
        // A disc with a triangle on top makes the drop. At y = -4 the disc is about 10.2 pixels
        // wide to each side and the triangle 10, so its base stays hidden inside and the outline
        // shows no step.
        var drop = Region.Circle(c, 11).Union(Region.Polygon(new[] { c + new Vector2(-10, -4), c + new Vector2(10, -4), c + new Vector2(0, -30) }));
        Ink.Shape(canvas, drop, Tone.Hex("#9fd6f5"), 2f);
        canvas.Fill(Region.Ellipse(c + new Vector2(-3, -3), 3, 5), Tone.Hex("#ffffffcc"));
    }
}
