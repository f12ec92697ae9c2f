/*
 * Turns a plan into a tree of joints with shapes hung from them, and hands the joints back as a
 * FigureRig for posing. Body stands at the feet; the torso and both thighs hang from it, so
 * leaning the torso leaves the legs in place. Arms, neck and lower garment hang from the torso and
 * follow it. Build first works out the lengths as shares of the height, then Lowers, Leg, Arm and
 * Head add their pieces, and Head passes its centre and radius on to HairPieces.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Engine.Rendering.Painting;

namespace Yume.Game.Art.Figures;

/// <summary>
/// A person from a plan: legs in two parts so they can sit, a body, arms from the shoulders, a big head with
/// eyes on its front (+z) and hair that gives the silhouette. The object's position is the feet.
/// </summary>
public static class PersonBuilder
{
    /// <summary>
    /// Used when the plan gives no glowing eyes.
    /// </summary>
    private static readonly Color Eye = Tone.Hex("#2a1d24");

    public static FigureRig Build(FigureParts parts, Transform owner, FigurePlan plan)
    {
        float h = plan.Height;
        float head = h * plan.HeadShare;
        // A share of exactly 0.25 still counts as an adult. Children get shorter legs and a wider
        // body for their height.
        bool child = plan.HeadShare > 0.25f;
        float hip = h * (child ? 0.4f : 0.46f);
        // Lengths for a height of 16 and a head share of 0.2: head 3.2, hip 7.36, shoulder 16 -
        // 3.2 - 0.32 = 12.48, half leg 3.68, width 4, and so a trunk of 5.12.
        float shoulder = h - head - h * 0.02f;
        float leg = hip / 2f;
        float width = h * (child ? 0.3f : 0.25f);

        // A joint of its own at the feet lets a pose drop or tilt the whole figure without moving
        // the owner.
        Transform body = parts.Joint("Body", owner, Vector3.Zero);
        Transform torso = parts.Joint("Torso", body, new Vector3(0, hip, 0));
        float trunk = shoulder - hip;
        // Kept in a variable because the rig needs its transform, and its scale at rest as
        // ChestScale.
        Shape chest = parts.Piece("Chest", torso, Primitive.Capsule, new Vector3(0, trunk * 0.52f, 0), new Vector3(width, trunk * 0.56f, width * 0.72f), plan.Top, shadow: true);
        // Skipped on robes, and on hunched figures, whose accent colours the hands in Arm instead.
        if (plan.Accent is { } accent && plan.Lower != Lower.Robe && !plan.Hunched)
        {
            // A scarf, tie or buttons down the front: a spot of colour that says who it is.
            parts.Piece("Front", torso, Primitive.Box, new Vector3(0, trunk * 0.72f, width * 0.34f), new Vector3(width * 0.28f, trunk * 0.28f, 0.3f), accent);
        }
        if (plan.Collar is { } collar)
        {
            parts.Piece("Collar", torso, Primitive.Cylinder, new Vector3(0, trunk * 0.9f, -width * 0.04f), new Vector3(width * 1.02f, trunk * 0.05f, width * 0.8f), collar);
        }
        Lowers(parts, torso, plan, hip, width);

        Transform thighLeft = Leg(parts, body, plan, "Left", -width * 0.24f, hip, leg, h, out Transform kneeLeft);
        Transform thighRight = Leg(parts, body, plan, "Right", width * 0.24f, hip, leg, h, out Transform kneeRight);

        // Hunched arms reach the knees. With the lengths above, the arm is 8.96 long and the hand
        // hangs 0.86 of that, 7.71, below a shoulder 3.92 above the hip: 3.79 under the hip, where
        // the knee is 3.68 under it.
        float arm = trunk * (plan.Hunched ? 1.75f : 1.05f);
        Transform armLeft = Arm(parts, torso, plan, "Left", -width * 0.5f, trunk - width * 0.3f, arm, h);
        Transform armRight = Arm(parts, torso, plan, "Right", width * 0.5f, trunk - width * 0.3f, arm, h);

        // A hunched figure carries its head forward of the trunk, by 0.4 of the width.
        Transform headJoint = parts.Joint("Neck", torso, new Vector3(0, trunk, plan.Hunched ? width * 0.4f : 0));
        parts.Piece("NeckPiece", headJoint, Primitive.Cylinder, new Vector3(0, 0, 0), new Vector3(head * 0.3f, head * 0.12f, head * 0.3f), plan.Skin);
        Head(parts, headJoint, plan, head);
        // Lean is recorded but not applied: the joints leave here unturned. SitDrop equals the
        // thigh's length, so it must change along with leg.
        return new FigureRig
        {
            Body = body,
            Torso = torso,
            Chest = chest.Transform,
            ChestScale = chest.Transform.LocalScale,
            Head = headJoint,
            ArmLeft = armLeft,
            ArmRight = armRight,
            ThighLeft = thighLeft,
            ThighRight = thighRight,
            KneeLeft = kneeLeft,
            KneeRight = kneeRight,
            SitDrop = leg,
            Lean = plan.Hunched ? 22f : 0f,
        };
    }

    private static void Lowers(FigureParts parts, Transform torso, FigurePlan plan, float hip, float width)
    {
        // Hung from the torso at hip height, so y = 0 is the hip and the garment leans with the
        // body while the legs stay behind.
        switch (plan.Lower)
        {
            case Lower.Skirt:
                parts.Piece("Waist", torso, Primitive.Sphere, Vector3.Zero, new Vector3(width * 0.98f, hip * 0.3f, width * 0.74f), plan.Bottom);
                parts.Piece("Skirt", torso, Primitive.Cone, new Vector3(0, hip * 0.02f, 0), new Vector3(width * 1.5f, hip * 0.9f, width * 1.3f), plan.Bottom);
                break;
            case Lower.Robe:
                // Long enough to hide the legs; they still swing under it and show at the hem.
                parts.Piece("Robe", torso, Primitive.Cone, new Vector3(0, -hip * 0.35f, 0), new Vector3(width * 1.7f, hip * 1.45f, width * 1.5f), plan.Bottom);
                break;
            default:
                parts.Piece("Hips", torso, Primitive.Box, new Vector3(0, 0, 0), new Vector3(width * 0.82f, hip * 0.16f, width * 0.6f), plan.Bottom);
                break;
        }
    }

    private static Transform Leg(FigureParts parts, Transform body, FigurePlan plan, string side, float x, float hip, float leg, float h, out Transform knee)
    {
        float w = h * 0.085f;
        // Under a skirt or robe the legs are bare: skin on the thigh and a tint of it on the shin.
        Color thighColour = plan.Lower == Lower.Trousers ? plan.Bottom : plan.Skin;
        Transform thigh = parts.Joint("Thigh" + side, body, new Vector3(x, hip, 0));
        parts.Piece("ThighPiece" + side, thigh, Primitive.Capsule, new Vector3(0, -leg / 2f, 0), new Vector3(w, leg * 0.55f, w), thighColour);
        // The knee sits at the thigh's lower end. Hip height is twice leg, so another leg further
        // down is the ground.
        knee = parts.Joint("Knee" + side, thigh, new Vector3(0, -leg, 0));
        Color shin = plan.Lower == Lower.Trousers ? plan.Bottom : Tone.Tint(plan.Skin, 0.1f);
        parts.Piece("Shin" + side, knee, Primitive.Capsule, new Vector3(0, -leg / 2f, 0), new Vector3(w * 0.92f, leg * 0.5f, w * 0.92f), shin);
        // The centre is raised by half the shoe's height (0.35w of 0.7w), which puts the sole
        // exactly at -leg, on the ground.
        parts.Piece("Shoe" + side, knee, Primitive.Box, new Vector3(0, -leg + w * 0.35f, w * 0.35f), new Vector3(w * 1.1f, w * 0.7f, w * 1.9f), plan.Shoes);
        return thigh;
    }

    private static Transform Arm(FigureParts parts, Transform torso, FigurePlan plan, string side, float x, float y, float arm, float h)
    {
        float w = h * 0.07f;
        // The arm has one joint and no elbow, so sleeve and hand swing together from the shoulder.
        Transform shoulder = parts.Joint("Arm" + side, torso, new Vector3(x, y, 0));
        parts.Piece("Sleeve" + side, shoulder, Primitive.Capsule, new Vector3(0, -arm * 0.42f, 0), new Vector3(w, arm * 0.45f, w), plan.Top);
        // Hunched figures without an accent keep skin-coloured hands, but these glow all the same.
        Color hand = plan.Hunched && plan.Accent is { } red ? red : plan.Skin;
        parts.Piece("Hand" + side, shoulder, Primitive.Sphere, new Vector3(0, -arm * 0.86f, 0), new Vector3(w * (plan.Hunched ? 1.7f : 1.1f)), hand, glow: plan.Hunched);
        return shoulder;
    }

    private static void Head(FigureParts parts, Transform neck, FigurePlan plan, float head)
    {
        float r = head / 2f;
        // Leaves a gap of 0.06 of the head's size between the neck joint and the underside of the
        // head. Face and hair are placed from this centre.
        var centre = new Vector3(0, head * 0.06f + r, 0);
        parts.Piece("Head", neck, Primitive.Sphere, centre, new Vector3(head * 0.92f, head, head * 0.92f), plan.Skin);
        // A glow colour also takes over the mouth below, and switches on the glow of both.
        Color eye = plan.GlowEyes ?? Eye;
        foreach (float side in new[] { -1f, 1f })
        {
            // At 0.84r forward the eyes sit about on the curve of the face, so their front halves
            // stand out from the skin; much further back they would sink into it.
            parts.Piece("Eye" + (side < 0 ? "Left" : "Right"), neck, Primitive.Sphere, centre + new Vector3(side * r * 0.36f, -r * 0.05f, r * 0.84f), new Vector3(r * 0.2f, r * 0.3f, r * 0.12f), eye, glow: plan.GlowEyes is not null);
        }
        parts.Piece("Mouth", neck, Primitive.Box, centre + new Vector3(0, -r * 0.45f, r * 0.86f), new Vector3(r * 0.3f, r * 0.06f, r * 0.1f), plan.GlowEyes ?? Tone.Hex("#8a3a44"), glow: plan.GlowEyes is not null);
        if (plan.Glasses)
        {
            parts.Piece("Glasses", neck, Primitive.Box, centre + new Vector3(0, -r * 0.02f, r * 0.9f), new Vector3(r * 1.2f, r * 0.1f, r * 0.1f), Tone.Hex("#2e2a33"));
        }
        HairPieces.Build(parts, neck, plan, centre, r);
    }
}
