/*
 * Paints a portrait's hair as filled regions, sized mostly from the head's radii so that the same
 * factors serve each build. Back lays down the mass that BackShape gives for the style, and has to
 * come before the face; Front comes after it, joins a cap with the strands from Locks and casts
 * their shadow on the face region it is handed. A hood takes its own branch in both and is painted
 * in the colour of the clothes. Negative factors of Ry lie above the head's centre, because y
 * grows downward. No state is kept between calls.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering.Painting;

namespace Yume.Game.Art.Portraits;

/// <summary>Hair in two layers: the mass behind the head, and the fringe and side locks over the face.</summary>
public static class HairPainter
{
    public static void Back(PaintCanvas canvas, HeadFrame head, PortraitLook look)
    {
        // Null means the style has no mass behind the head, as with None, so nothing is painted.
        Region? back = BackShape(head, look);
        if (back is null)
        {
            return;
        }
        Color colour = look.Hair == HairStyle.Hood ? look.Clothes : look.HairColor;
        Ink.Shape(canvas, back, colour);
        if (look.Hair == HairStyle.Hood)
        {
            // The inside of the hood, deep in shadow around the face.
            canvas.Fill(Region.Ellipse(head.Centre + new Vector2(head.Turn, head.Ry * 0.12f), head.Rx * 1.16f, head.Ry * 1.12f), Tone.Shade(colour, 0.75f), 6f);
            return;
        }
        for (int i = -3; i <= 3; i++)
        {
            // Dark lines where locks part, for the feel of strands.
            Vector2 top = head.Centre + new Vector2(i * head.Rx * 0.3f, -head.Ry * 0.4f);
            // Lines end 12 above the lowest point of the mass, whatever its length. The multiples
            // of i fan them out: the outermost pair starts 0.9 Rx from the centre and ends 30
            // farther out, while i = 0 falls straight.
            Vector2 bottom = new(top.X + i * 10f, back.Max.Y - 12f);
            // Clipping to the mass shrunk by 3 keeps the strands off its outline and cuts them
            // where the shape is narrower than the fan.
            canvas.Fill(Region.Line(Curves.Bezier(top, new Vector2(top.X + i * 26f, (top.Y + bottom.Y) / 2), bottom, 12), 1.4f, 1.4f).Within(back.Grown(-3f)), Tone.Alpha(Tone.Shade(colour, 0.45f), 0.5f));
        }
    }

    /// <summary>
    /// Paint order matters here: shadow on the face, then the hair, then the partings and gloss
    /// that lie on the hair.
    /// </summary>
    public static void Front(PaintCanvas canvas, HeadFrame head, PortraitLook look, Region face)
    {
        if (look.Hair == HairStyle.Hood)
        {
            HoodRim(canvas, head, look, face);
            return;
        }
        if (look.Hair == HairStyle.None)
        {
            return;
        }
        // The opening is shifted by the whole turn but the cap by only 0.4 of it, so more hair
        // shows on the side turned away: about 0.29 Rx there against 0.19 Rx on the other. The
        // opening reaches 0.93 Ry below the centre and the cap 0.9 Ry, which leaves the chin free.
        Region cap = Region.Ellipse(head.Centre + new Vector2(head.Turn * 0.4f, -head.Ry * 0.1f), head.Rx * 1.08f, head.Ry * 1.0f)
            .Without(Region.Ellipse(head.Centre + new Vector2(head.Turn, head.Ry * 0.25f), head.Rx * 0.84f, head.Ry * 0.68f));
        // Kept as a list because the locks are walked twice, once for the shape and once for the
        // partings.
        var locks = Locks(head, look).ToList();
        Region hair = cap;
        foreach ((Vector2[] spine, float width) in locks)
        {
            // Joining the locks to the cap first gives one outline around all the hair; inked one
            // by one, each lock would get its own.
            hair = hair.Union(Curves.Strand(spine, width));
        }
        // The shadow is the whole hair moved down by 9. Painting the hair afterwards covers most
        // of it and leaves a soft band under the fringe.
        Ink.Shadow(canvas, hair, face, look.Skin, new Vector2(0, 9f), 6f);
        Ink.Shape(canvas, hair, look.HairColor);
        Color parting = Tone.Alpha(Tone.Shade(look.HairColor, 0.55f), 0.7f);
        foreach ((Vector2[] spine, _) in locks)
        {
            // A fine dark line down each lock so the fringe reads as strands, not as a cap.
            Ink.Stroke(canvas, spine[(spine.Length / 3)..^2], 1.3f, parting, 0.4f);
        }
        // Broken arcs of light near the crown: the gloss of healthy hair.
        Color gloss = Tone.Alpha(Tone.Tint(look.HairColor, 0.6f), 0.6f);
        for (int i = 0; i < 3; i++)
        {
            // The three arcs run from -0.62 to -0.32, -0.18 to 0.12 and 0.26 to 0.56 of Rx, with
            // gaps of 0.14 between them. The squared term lowers the outer ends slightly, so the
            // arcs follow the round of the head.
            float from = -0.62f + i * 0.44f, to = from + 0.3f;
            Vector2 a = head.Centre + new Vector2(from * head.Rx + head.Turn * 0.4f, -head.Ry * (0.62f - 0.1f * from * from));
            Vector2 b = head.Centre + new Vector2(to * head.Rx + head.Turn * 0.4f, -head.Ry * (0.62f - 0.1f * to * to));
            canvas.Fill(Region.Line(Curves.Bezier(a, (a + b) / 2 - new Vector2(0, 6), b, 8), 4.5f, 1.5f).Within(hair), gloss, 1.5f);
        }
    }

    /// <summary>Hair cut off at <paramref name="y"/> with a gently rounded edge, as hair falls.</summary>
    private static Region CutAt(float y, HeadFrame head)
    {
        // The ellipse's lowest point is exactly y, since its vertical radius is y - top; y must
        // therefore lie below top. It reaches equally far above top, so a smaller y also lowers
        // its upper edge: a cut at 0.25 Ry spans from -1.05 Ry to 0.25 Ry.
        float top = head.Centre.Y - head.Ry * 0.4f;
        return Region.Ellipse(new Vector2(head.Centre.X, top), head.Rx * 1.7f, y - top);
    }

    /// <summary>The hood's edge over the brow, and the shadow it throws down the face.</summary>
    private static void HoodRim(PaintCanvas canvas, HeadFrame head, PortraitLook look, Region face)
    {
        // At the middle the rim covers the band from 1.17 Ry to about 0.7 Ry above the centre, and
        // it thins out toward the sides.
        Region rim = Region.Ellipse(head.Centre + new Vector2(head.Turn * 0.6f, -head.Ry * 0.55f), head.Rx * 1.1f, head.Ry * 0.62f)
            .Without(Region.Ellipse(head.Centre + new Vector2(head.Turn, head.Ry * 0.2f), head.Rx * 1.0f, head.Ry * 0.9f));
        Ink.Shape(canvas, rim, look.Clothes);
        // The shade ends level with the head's centre before softening, and is limited to the face
        // so that it does not darken the background.
        canvas.Fill(face.Within(Region.Ellipse(head.At(0, -0.6f), head.Rx * 1.2f, head.Ry * 0.6f)), Tone.Hex("#10081880"), 22f);
    }

    /// <summary>
    /// Builds the silhouette only; Back chooses the colour. A style without a case gives null.
    /// </summary>
    private static Region? BackShape(HeadFrame head, PortraitLook look)
    {
        Vector2 c = head.Centre;
        // Tails and buns hang on the side away from the way the face looks, so their x offsets are
        // multiplied by this sign.
        float rx = head.Rx, ry = head.Ry, back = -head.Facing;
        Region skull = Region.Ellipse(c + new Vector2(0, -ry * 0.08f), rx * 1.12f, ry * 1.05f);
        switch (look.Hair)
        {
            case HairStyle.LongStraight:
                // The length is 330 in canvas units, not head units: for a Woman, centred at 250,
                // the hair ends at 580 of 600.
                return skull.Union(Region.Polygon(new[] { c + new Vector2(-rx * 1.12f, -ry * 0.1f), c + new Vector2(-rx * 1.38f, 330), c + new Vector2(rx * 1.38f, 330), c + new Vector2(rx * 1.12f, -ry * 0.1f) }));
            case HairStyle.Bob:
                return Region.Ellipse(c + new Vector2(0, ry * 0.08f), rx * 1.24f, ry * 1.1f).Within(CutAt(c.Y + ry * 0.85f, head));
            case HairStyle.SidePonytail:
                Vector2 root = c + new Vector2(back * rx * 0.85f, -ry * 0.55f);
                Region tail = Curves.Strand(Curves.Bezier(root, root + new Vector2(back * rx * 0.9f, -ry * 0.1f), root + new Vector2(back * rx * 0.55f, ry * 1.9f), 30), rx * 0.75f);
                // The tail is joined after the cut. Cutting last would trim it at 0.6 Ry, though
                // it hangs to 1.35 Ry. The bun and the low ponytail follow the same order.
                return Region.Ellipse(c + new Vector2(0, ry * 0.02f), rx * 1.16f, ry * 1.04f).Within(CutAt(c.Y + ry * 0.6f, head)).Union(tail);
            case HairStyle.Short:
                return skull.Within(CutAt(c.Y + ry * 0.25f, head));
            case HairStyle.Bun:
                return skull.Within(CutAt(c.Y + ry * 0.4f, head)).Union(Region.Circle(c + new Vector2(back * rx * 0.45f, -ry * 1.02f), rx * 0.45f));
            case HairStyle.LowPonytail:
                Vector2 nape = c + new Vector2(back * rx * 0.7f, ry * 0.45f);
                return skull.Within(CutAt(c.Y + ry * 0.6f, head)).Union(Curves.Strand(Curves.Bezier(nape, nape + new Vector2(back * rx * 0.6f, ry * 0.6f), nape + new Vector2(back * rx * 0.2f, ry * 2.2f), 24), rx * 0.5f));
            case HairStyle.TwinBraids:
                Region braids = skull.Within(CutAt(c.Y + ry * 0.45f, head));
                foreach (float side in new[] { -1f, 1f })
                {
                    for (int i = 0; i < 6; i++)
                    {
                        // Links are 0.3 Ry apart and 0.38 Ry high, so neighbours overlap and each
                        // braid stays in one piece, from 0.45 Ry down to 1.95 Ry at the last
                        // centre.
                        braids = braids.Union(Region.Ellipse(c + new Vector2(side * rx * (1.0f + i * 0.03f), ry * (0.45f + i * 0.3f)), rx * 0.2f, ry * 0.19f, side * 15f));
                    }
                }
                return braids;
            case HairStyle.Messy:
                // Two waves of different frequency make the edge uneven, with the radius staying
                // between 0.88 and 1.12 of its base.
                return Region.Polygon(Curves.Blob(c + new Vector2(0, ry * 0.45f), rx * 1.55f, ry * 1.55f, a => 1f + 0.07f * MathF.Sin(7f * a) + 0.05f * MathF.Sin(13f * a + 1f)));
            case HairStyle.Permed:
                return Region.Polygon(Curves.Blob(c + new Vector2(0, ry * 0.02f), rx * 1.32f, ry * 1.16f, a => 1f + 0.05f * MathF.Sin(14f * a))).Within(CutAt(c.Y + ry * 0.75f, head));
            case HairStyle.Hood:
                // The eighth power narrows the bump to a single peak: 1.1 at angle 0 but almost 1
                // at 60 degrees. Max is needed because an even power would turn negative cosines
                // into a second peak on the opposite side.
                return Region.Polygon(Curves.Blob(c + new Vector2(0, ry * 0.1f), rx * 1.42f, ry * 1.36f, a => 1f + 0.1f * MathF.Pow(MathF.Max(0f, MathF.Cos(a)), 8f)));
            default:
                return null;
        }
    }

    /// <summary>The locks over the forehead and beside the cheeks, by the fringe's cut.</summary>
    private static IEnumerable<(Vector2[] Spine, float Width)> Locks(HeadFrame head, PortraitLook look)
    {
        Vector2 c = head.Centre + new Vector2(head.Turn * 0.5f, 0);
        float rx = head.Rx, ry = head.Ry;
        int count = look.Fringe == Fringe.Spiky ? 7 : 6;
        for (int i = 0; i < count; i++)
        {
            // Spreads the locks evenly and symmetrically between -1 and 1: six give ±0.17, ±0.5
            // and ±0.83, while seven also put one at 0.
            float u = (i + 0.5f) / count * 2f - 1f;
            // Roots sit closer together than most tips, so the fringe fans out from the crown.
            // Uneven tip heights come from remainders of i, not from chance, so a look is painted
            // the same each time: Swept steps through 0.05, 0.17 and 0.29 Ry above the centre.
            Vector2 root = c + new Vector2(u * rx * 0.62f, -ry * 0.78f);
            (float tipX, float tipY, float width) = look.Fringe switch
            {
                Fringe.Straight => (u * rx * 0.98f, -ry * 0.12f, rx * 0.42f),
                Fringe.Swept => (u * rx * 0.9f + head.Facing * rx * 0.3f, -ry * (0.05f + 0.12f * ((i * 7) % 3)), rx * 0.46f),
                Fringe.Spiky => (u * rx * 1.05f + head.Facing * rx * 0.12f, -ry * (0.25f + 0.12f * (i % 2)), rx * 0.38f),
                Fringe.Parted => (u * rx * 1.12f + MathF.Sign(u) * rx * 0.12f, -ry * (0.25f - 0.25f * MathF.Abs(u)), rx * 0.42f),
                _ => (u * rx * 0.8f, ry * (0.1f + 0.35f * ((i * 5) % 3) / 2f), rx * 0.4f),
            };
            // Drops the two middle locks of six, at ±0.17, which opens the parting.
            if (look.Fringe == Fringe.Parted && MathF.Abs(u) < 0.2f)
            {
                continue;
            }
            Vector2 tip = c + new Vector2(tipX, tipY);
            Vector2 bulge = (root + tip) / 2 + new Vector2(u * rx * 0.35f, -ry * 0.05f);
            yield return (Curves.Bezier(root, bulge, tip, 18), width);
        }
        // These styles end here, with a fringe but no locks beside the cheeks.
        if (look.Hair is HairStyle.Short or HairStyle.Bun)
        {
            yield break;
        }
        // Side locks end this many Ry below the centre: past the chin for the long styles, short
        // of it for the others.
        float length = look.Hair is HairStyle.LongStraight or HairStyle.Messy or HairStyle.LowPonytail ? 1.35f : 0.85f;
        foreach (float side in new[] { -1f, 1f })
        {
            Vector2 temple = head.Centre + new Vector2(side * rx * 0.9f, -ry * 0.45f);
            Vector2 end = head.Centre + new Vector2(side * rx * 1.02f, ry * length);
            yield return (Curves.Bezier(temple, temple + new Vector2(side * rx * 0.3f, ry * 0.5f), end, 20), rx * 0.34f);
        }
    }
}
