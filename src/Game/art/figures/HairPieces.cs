/*
 * Dresses a head that PersonBuilder has already placed. Pieces are spheres, capsules, cones and
 * boxes hung from the neck joint, so they turn with the head. Positions and sizes are multiples of
 * r, half the head's height, measured from the head's centre, so the same numbers suit a child or
 * an adult. Build lays down a base of hood or hair, then adds what the cut calls for, then a cap
 * and horns, which do not depend on the cut. +z is the face's side and -x is the left.
 */
using System.Numerics;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Figures;

/// <summary>Hair, hoods, horns and caps around a figure's head: most of a small figure's silhouette.</summary>
public static class HairPieces
{
    public static void Build(FigureParts parts, Transform neck, FigurePlan plan, Vector3 head, float r)
    {
        var hair = plan.Hair;
        // A hood takes the colour of the top and replaces the hair. Hood, Bald and Short have no
        // case in the switch below, so this step is all they get from the cut.
        if (plan.Cut == HairCut.Hood)
        {
            parts.Piece("Hood", neck, Primitive.Sphere, head + new Vector3(0, r * 0.12f, -r * 0.28f), new Vector3(r * 2.45f, r * 2.4f, r * 2.3f), plan.Top);
            parts.Piece("HoodPeak", neck, Primitive.Cone, head + new Vector3(0, r * 1.25f, -r * 0.5f), new Vector3(r * 1.3f, r * 1.0f, r * 1.3f), new Vector3(-20, 0, 0), plan.Top);
        }
        else if (plan.Cut != HairCut.Bald)
        {
            // Set back by 0.12r to leave the face clear: with sizes as diameters, the hair reaches
            // 1.04r - 0.12r = 0.92r forward, level with the front of the skin sphere.
            parts.Piece("Hair", neck, Primitive.Sphere, head + new Vector3(0, r * 0.16f, -r * 0.12f), new Vector3(r * 2.1f, r * (plan.Cut == HairCut.Short ? 1.9f : 2.05f), r * 2.08f), hair);
            parts.Piece("Fringe", neck, Primitive.Sphere, head + new Vector3(0, r * 0.55f, r * 0.55f), new Vector3(r * 1.8f, r * 0.75f, r * 0.8f), hair);
        }
        switch (plan.Cut)
        {
            case HairCut.Bob:
                foreach (float side in new[] { -1f, 1f })
                {
                    parts.Piece(Side("Bob", side), neck, Primitive.Capsule, head + new Vector3(side * r * 0.82f, -r * 0.25f, -r * 0.05f), new Vector3(r * 0.55f, r * 0.55f, r * 1.5f), hair);
                }
                parts.Piece("BobBack", neck, Primitive.Sphere, head + new Vector3(0, -r * 0.25f, -r * 0.45f), new Vector3(r * 2.1f, r * 1.5f, r * 1.4f), hair);
                break;
            case HairCut.Long:
                parts.Piece("LongBack", neck, Primitive.Capsule, head + new Vector3(0, -r * 1.4f, -r * 0.62f), new Vector3(r * 1.9f, r * 1.25f, r * 0.7f), hair);
                foreach (float side in new[] { -1f, 1f })
                {
                    parts.Piece(Side("Lock", side), neck, Primitive.Capsule, head + new Vector3(side * r * 0.85f, -r * 0.7f, r * 0.05f), new Vector3(r * 0.45f, r * 0.85f, r * 0.5f), hair);
                }
                break;
            case HairCut.SidePonytail:
                // The turn of -18 degrees about z swings the lower end out toward -x, away from
                // the head.
                parts.Piece("Tail", neck, Primitive.Capsule, head + new Vector3(-r * 1.1f, -r * 0.25f, -r * 0.3f), new Vector3(r * 0.62f, r * 0.72f, r * 0.62f), new Vector3(0, 0, -18), hair);
                parts.Piece("Ribbon", neck, Primitive.Box, head + new Vector3(-r * 0.92f, r * 0.6f, -r * 0.3f), new Vector3(r * 0.35f, r * 0.45f, r * 0.9f), plan.Accent ?? hair);
                break;
            case HairCut.Bun:
                parts.Piece("Bun", neck, Primitive.Sphere, head + new Vector3(0, r * 1.0f, -r * 0.62f), new Vector3(r * 1.05f), hair);
                break;
            case HairCut.Ponytail:
                parts.Piece("Tail", neck, Primitive.Capsule, head + new Vector3(0, -r * 0.75f, -r * 1.05f), new Vector3(r * 0.55f, r * 0.8f, r * 0.55f), new Vector3(-12, 0, 0), hair);
                break;
            case HairCut.Braids:
                foreach (float side in new[] { -1f, 1f })
                {
                    parts.Piece(Side("Braid", side), neck, Primitive.Capsule, head + new Vector3(side * r * 0.92f, -r * 1.05f, -r * 0.1f), new Vector3(r * 0.38f, r * 0.8f, r * 0.38f), hair);
                }
                break;
            case HairCut.Wild:
                for (int i = 0; i < 7; i++)
                {
                    // Seven tangles span a half circle behind the head, from -90 to 90 degrees.
                    // Dividing by 6f puts one on both ends and avoids integer division: i = 0
                    // gives x = -1.1r, i = 3 gives x = 0, i = 6 gives x = 1.1r.
                    float a = i / 6f * MathF.PI - MathF.PI / 2f;
                    // Odd tangles hang 0.5r lower and the sizes cycle through 0.9r, 1.1r and 1.3r,
                    // so the row looks uneven yet comes out the same on each build.
                    parts.Piece($"Tangle{i}", neck, Primitive.Sphere, head + new Vector3(MathF.Sin(a) * r * 1.1f, -r * 0.6f + MathF.Cos(a) * r * 0.2f - (i % 2) * r * 0.5f, -r * 0.35f - MathF.Cos(a) * r * 0.3f), new Vector3(r * (0.9f + 0.2f * (i % 3))), hair);
                }
                parts.Piece("WildBack", neck, Primitive.Capsule, head + new Vector3(0, -r * 1.6f, -r * 0.7f), new Vector3(r * 2.2f, r * 1.4f, r * 0.8f), hair);
                break;
        }
        // Without an accent colour, the cap and the horns fall back to the hair colour, even on a
        // bald figure.
        if (plan.Cap)
        {
            Vector3 top = head + new Vector3(0, r * 0.75f, 0);
            parts.Piece("Cap", neck, Primitive.Sphere, top, new Vector3(r * 2.15f, r * 1.1f, r * 2.15f), plan.Accent ?? hair);
            parts.Piece("CapBrim", neck, Primitive.Box, top + new Vector3(0, -r * 0.05f, r * 1.05f), new Vector3(r * 1.5f, r * 0.12f, r * 0.9f), plan.Accent ?? hair);
        }
        if (plan.Horns)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // The angle's sign is opposite to the side, so both tips lean outward: the left
                // horn (side -1) turns +28 degrees, which carries its tip toward -x.
                parts.Piece(Side("Horn", side), neck, Primitive.Cone, head + new Vector3(side * r * 0.72f, r * 1.25f, 0), new Vector3(r * 0.5f, r * 1.1f, r * 0.5f), new Vector3(0, 0, -side * 28f), plan.Accent ?? hair);
            }
        }
    }

    private static string Side(string name, float side) => name + (side < 0 ? "Left" : "Right");
}
