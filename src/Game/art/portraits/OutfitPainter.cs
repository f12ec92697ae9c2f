/*
 * Paints the bust in layers, each fill covering what lies under it: first the body in the colour
 * of the clothes, then a fold of shade, then the details of the chosen outfit. Paint is the entry
 * point and works out the neck point and half the shoulder width from the head; Sailor, Opening
 * and Tie draw the larger pieces from that same neck point. Most details use fixed canvas
 * distances from the neck, with y growing downward, so moving the neck moves the whole outfit.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering.Painting;

namespace Yume.Game.Art.Portraits;

/// <summary>Shoulders and clothes: the bust below the face, which tells at a glance who is a pupil, a parent or a stranger.</summary>
public static class OutfitPainter
{
    /// <summary>
    /// Not part of a look: collars, shirt fronts and the sailor stripes have this colour whatever
    /// the portrait's entry says.
    /// </summary>
    private static readonly Color Shirt = Tone.Hex("#f5f3ee");
    private static readonly Color ScarfRed = Tone.Hex("#cf3343");

    public static void Paint(PaintCanvas canvas, HeadFrame head, PortraitLook look)
    {
        // The shoulders follow only 0.3 of the head's turn, so the head seems to turn on a
        // steadier body.
        float cx = head.Centre.X + head.Turn * 0.3f;
        // A Woman's neck point comes to 250 + 0.55 × 138 + 80, about 406; a Child's to 290 + 0.55
        // × 118 + 62, about 417.
        float neckY = head.At(0, 0.55f).Y + (head.IsChild ? 62f : 80f);
        // The child test comes first, so the build matters only for heads that are not a child's.
        float half = head.IsChild ? 150f : look.Build == Build.Man ? 215f : 192f;
        // The outline climbs from the lower left to the neck and falls away to the lower right.
        // Both ends lie 10 below HeadFrame.Height, which keeps the closing edge and its dark line
        // out of the picture.
        Region body = Region.Polygon(Curves.Bezier(new Vector2(cx - half - 20, HeadFrame.Height + 10), new Vector2(cx - half, neckY + 40), new Vector2(cx - half * 0.55f, neckY - 6), new Vector2(cx, neckY - 4), 16)
            .Concat(Curves.Bezier(new Vector2(cx, neckY - 4), new Vector2(cx + half * 0.55f, neckY - 6), new Vector2(cx + half, neckY + 40), new Vector2(cx + half + 20, HeadFrame.Height + 10), 16)).ToArray());
        Ink.Shape(canvas, body, look.Clothes);
        // Folds in shade on the side away from the light.
        canvas.Fill(Region.Ellipse(new Vector2(cx - head.Facing * half * 0.9f, HeadFrame.Height), half * 0.5f, 140f).Within(body), Tone.Alpha(Tone.Shade(look.Clothes, 0.35f), 0.4f), 30f);
        // Origin for the details below. An outfit without a case would keep the plain body and its
        // fold.
        var neck = new Vector2(cx, neckY);
        switch (look.Outfit)
        {
            case Outfit.Sailor:
                Sailor(canvas, body, neck, half, look.Accent);
                break;
            case Outfit.Gakuran:
                // The standing collar is not clipped to the body, because it has to rise 30 above
                // the neck point while the body begins only 4 above it.
                Ink.Shape(canvas, Region.Polygon(new[] { neck + new Vector2(-50, -30), neck + new Vector2(50, -30), neck + new Vector2(56, 16), neck + new Vector2(-56, 16) }), look.Clothes, 2f);
                for (int i = 0; i < 3; i++)
                {
                    Ink.Shape(canvas, Region.Circle(neck + new Vector2(0, 50 + i * 55), 8f), look.Accent, 1.8f);
                }
                break;
            case Outfit.Blazer:
            case Outfit.Shirt:
            case Outfit.Cardigan:
                // A cardigan gets a wider opening with no collar flaps and, below, two buttons in
                // place of a tie.
                Opening(canvas, neck, look.Outfit == Outfit.Cardigan ? 60f : 48f, look.Outfit != Outfit.Cardigan);
                if (look.Outfit == Outfit.Cardigan)
                {
                    for (int i = 0; i < 2; i++)
                    {
                        Ink.Shape(canvas, Region.Circle(neck + new Vector2(6, 150 + i * 45), 7f), look.Accent, 1.6f);
                    }
                }
                else
                {
                    // The last argument picks the kind: a ribbon for the blazer, a long tie for
                    // the shirt.
                    Tie(canvas, neck, look.Accent, look.Outfit == Outfit.Blazer);
                }
                break;
            case Outfit.Dress:
                // Clipping to the body keeps the bare skin from spilling over the shoulder line.
                Region scoop = Region.Ellipse(neck + new Vector2(0, 6), 70f, 62f).Within(body);
                Ink.Shape(canvas, scoop, look.Skin, 2f);
                Ink.Stroke(canvas, Curves.Bezier(neck + new Vector2(-50, 4), neck + new Vector2(0, 70), neck + new Vector2(50, 4), 18), 2.4f, look.Accent);
                Ink.Shape(canvas, Region.Circle(neck + new Vector2(0, 40), 8f), look.Accent, 1.6f);
                break;
            case Outfit.TShirt:
                Ink.Shape(canvas, Region.Ellipse(neck + new Vector2(0, 2), 46f, 26f).Within(body), look.Skin, 2.2f);
                // The stripe is cut from a bar wider than the shoulders, so the body's own edge
                // shapes its ends.
                canvas.Fill(Region.Polygon(new[] { new Vector2(cx - half * 1.2f, neckY + 95), new Vector2(cx + half * 1.2f, neckY + 95), new Vector2(cx + half * 1.2f, neckY + 125), new Vector2(cx - half * 1.2f, neckY + 125) }).Within(body), look.Accent);
                break;
            case Outfit.Apron:
                Ink.Shape(canvas, Region.Ellipse(neck + new Vector2(0, 2), 46f, 30f).Within(body), look.Skin, 2.2f);
                Ink.Shape(canvas, Region.Polygon(new[] { neck + new Vector2(-70, 70), neck + new Vector2(70, 70), neck + new Vector2(90, 220), neck + new Vector2(-90, 220) }), look.Accent, 2.2f);
                foreach (float side in new[] { -1f, 1f })
                {
                    Ink.Stroke(canvas, new[] { neck + new Vector2(side * 62, 72), neck + new Vector2(side * 52, -2) }, 6f, look.Accent);
                }
                break;
            case Outfit.Cloak:
                Ink.Stroke(canvas, new[] { neck + new Vector2(0, 10), neck + new Vector2(0, 240) }, 2f, Tone.Shade(look.Clothes, 0.6f));
                // Painted after the seam, the clasp hides its upper end: it spans 6 to 46 below
                // the neck and the seam starts at 10.
                Ink.Shape(canvas, Region.Ellipse(neck + new Vector2(0, 26), 16f, 20f), look.Accent, 2f);
                // The glint sits up and to the left of the clasp's middle, in keeping with the
                // light.
                canvas.Fill(Region.Ellipse(neck + new Vector2(-4, 20), 5f, 6f), Tone.Hex("#ffffffaa"));
                break;
            case Outfit.Tattered:
                var rag = new List<Vector2>();
                for (int i = 0; i <= 12; i++)
                {
                    float t = i / 12f;
                    // Even points hang by 30 and odd ones by 60, which makes the ragged teeth. The
                    // sine brings the ends back to 8 and lets the middle sag: point 5 lies at
                    // about 66, point 6 at 38.
                    rag.Add(neck + new Vector2(-70 + 140 * t, 8 + (i % 2 == 0 ? 30f : 60f) * MathF.Sin(t * MathF.PI)));
                }
                // These two points close the neckline along the top, going back from right to
                // left; in the other order the outline would cross itself.
                rag.Add(neck + new Vector2(70, -10));
                rag.Add(neck + new Vector2(-70, -10));
                Ink.Shape(canvas, Region.Polygon(rag).Within(body), look.Skin, 2f);
                // Old stains, spattered and run: nobody has washed this dress in a long time.
                foreach ((float x, float y, float r) in new[] { (-64f, 130f, 15f), (-40f, 150f, 8f), (-82f, 160f, 6f), (70f, 190f, 12f), (92f, 172f, 5f), (20f, 210f, 7f) })
                {
                    Vector2 at = neck + new Vector2(x, y);
                    // The x offset serves as the tilt too, so no two stains lie alike. The run
                    // under each is 2.4 times its radius and tapers: 36 long for the largest, of
                    // radius 15.
                    canvas.Fill(Region.Ellipse(at, r, r * 0.8f, x).Union(Region.Line(new[] { at, at + new Vector2(2f, r * 2.4f) }, r * 0.3f, r * 0.1f)).Within(body), Tone.Alpha(look.Accent, 0.6f), 2.5f);
                }
                break;
        }
    }

    private static void Sailor(PaintCanvas canvas, Region body, Vector2 neck, float half, Color collar)
    {
        // The collar widens with the shoulders but its point stays at 175, and the clip trims
        // whatever passes the shoulder line.
        Region shape = Region.Polygon(new[] { neck + new Vector2(-half * 0.62f, -4), neck + new Vector2(half * 0.62f, -4), neck + new Vector2(half * 0.9f, 70), neck + new Vector2(0, 175), neck + new Vector2(-half * 0.9f, 70) }).Within(body);
        Ink.Shape(canvas, shape, collar, 2.2f);
        // Its tip at 150 falls inside the collar, 25 above the collar's own point, so a border of
        // collar shows all round below the neck.
        Region opening = Region.Polygon(new[] { neck + new Vector2(-44, -6), neck + new Vector2(44, -6), neck + new Vector2(0, 150) });
        Ink.Shape(canvas, opening, Shirt, 2f);
        foreach (float side in new[] { -1f, 1f })
        {
            Ink.Stroke(canvas, new[] { neck + new Vector2(side * half * 0.8f, 62), neck + new Vector2(side * 12, 160) }, 2.6f, Shirt);
        }
        Region knot = Region.Ellipse(neck + new Vector2(0, 150), 22, 16);
        Region tails = Region.Polygon(new[] { neck + new Vector2(-8, 150), neck + new Vector2(-48, 235), neck + new Vector2(-14, 228), neck + new Vector2(0, 160), neck + new Vector2(14, 228), neck + new Vector2(48, 235), neck + new Vector2(8, 150) });
        // Tails go first so that the knot, centred at 150, covers the place where they meet.
        Ink.Shape(canvas, tails, ScarfRed, 2.2f);
        Ink.Shape(canvas, knot, ScarfRed, 2.2f);
    }

    private static void Opening(PaintCanvas canvas, Vector2 neck, float width, bool collar)
    {
        // The opening comes before the flaps, which share its colour and show up against it only
        // by their dark outlines.
        Region v = Region.Polygon(new[] { neck + new Vector2(-width, -6), neck + new Vector2(width, -6), neck + new Vector2(0, 180) });
        Ink.Shape(canvas, v, Shirt, 2.2f);
        if (collar)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                Ink.Shape(canvas, Region.Polygon(new[] { neck + new Vector2(side * 4, -4), neck + new Vector2(side * 46, -8), neck + new Vector2(side * 30, 44) }), Shirt, 2f);
            }
        }
    }

    private static void Tie(PaintCanvas canvas, Vector2 neck, Color colour, bool ribbon)
    {
        if (ribbon)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // Each loop is a triangle with its point at the middle and its broad end 38 out;
                // the disc painted next covers the meeting points.
                Ink.Shape(canvas, Region.Polygon(new[] { neck + new Vector2(0, 40), neck + new Vector2(side * 38, 22), neck + new Vector2(side * 38, 62) }), colour, 2f);
            }
            Ink.Shape(canvas, Region.Circle(neck + new Vector2(0, 42), 9f), colour, 2f);
            return;
        }
        Ink.Shape(canvas, Region.Polygon(new[] { neck + new Vector2(-10, 30), neck + new Vector2(10, 30), neck + new Vector2(16, 150), neck + new Vector2(0, 172), neck + new Vector2(-16, 150) }), colour, 2f);
        // The knot is painted over the blade and reaches 2 below its top, so no gap shows between
        // them.
        Ink.Shape(canvas, Region.Polygon(new[] { neck + new Vector2(-13, 12), neck + new Vector2(13, 12), neck + new Vector2(9, 32), neck + new Vector2(-9, 32) }), colour, 2f);
    }
}
