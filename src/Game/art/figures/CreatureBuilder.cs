/*
 * Builds the bodies of the frog, the toad and the rabbit out of primitive shapes hung on joints.
 * Figure.Build picks the method by kind and keeps the result, so a body is built once per figure.
 * Each method makes the body joint first, then the joints and pieces under it, and returns them as
 * a FigureRig. FigureMotion then moves that rig every frame, taking its hopping branch because
 * both rigs set Hops.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Engine.Rendering.Painting;

namespace Yume.Game.Art.Figures;

/// <summary>The talking frogs and the plush rabbit: small, round, and hopping where people stride.</summary>
public static class CreatureBuilder
{
    private static readonly Color Black = Tone.Hex("#151116");
    private static readonly Color White = Tone.Hex("#f6f3ee");

    /// <summary>
    /// Frog and toad share the same joints and sizes, so they move alike; the flag changes only the
    /// two colours and adds the warts.
    /// </summary>
    public static FigureRig Frog(FigureParts parts, Transform owner, bool toad)
    {
        Color skin = Tone.Hex(toad ? "#a98a3c" : "#6fbf4a");
        Color belly = Tone.Hex(toad ? "#efe0b0" : "#e8f0b8");
        // Body stays at zero because FigureMotion overwrites its local position every frame with
        // the hop's rise; an offset given here would be lost.
        Transform body = parts.Joint("Body", owner, Vector3.Zero);
        // The trunk is also the rig's chest, whose scale breathing changes, so the other parts
        // hang from the body joint instead and are not stretched with it.
        Shape trunk = parts.Piece("Trunk", body, Primitive.Sphere, new Vector3(0, 2.2f, -0.3f), new Vector3(5f, 3.4f, 5.6f), skin, shadow: true);
        parts.Piece("Belly", body, Primitive.Sphere, new Vector3(0, 1.8f, 1.5f), new Vector3(3.6f, 2.2f, 2.4f), belly);
        Transform head = parts.Joint("HeadJoint", body, new Vector3(0, 3f, 1.2f));
        parts.Piece("Snout", head, Primitive.Sphere, new Vector3(0, 0, 0.6f), new Vector3(4.4f, 2.4f, 3.4f), skin);
        parts.Piece("Mouth", head, Primitive.Box, new Vector3(0, -0.35f, 2.2f), new Vector3(3f, 0.14f, 0.3f), Tone.Shade(skin, 0.6f));
        // One pass per side: x is multiplied by -1 for the left and 1 for the right, which mirrors
        // the pieces.
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "Left" : "Right";
            parts.Piece("EyeBall" + s, head, Primitive.Sphere, new Vector3(side * 1.25f, 1.3f, 0.5f), new Vector3(1.5f), White);
            parts.Piece("Pupil" + s, head, Primitive.Sphere, new Vector3(side * 1.3f, 1.35f, 1.15f), new Vector3(0.8f, 0.5f, 0.4f), Black);
            if (toad)
            {
                parts.Piece("Wart" + s, body, Primitive.Sphere, new Vector3(side * 1.4f, 3.4f, -1.4f), new Vector3(0.8f), Tone.Shade(skin, 0.35f));
            }
        }
        Transform thighLeft = parts.Joint("ThighLeft", body, new Vector3(-2f, 1.2f, -1.4f));
        Transform thighRight = parts.Joint("ThighRight", body, new Vector3(2f, 1.2f, -1.4f));
        // Haunch and foot hang from the thigh joint so that the kick carries them. The foot's
        // centre lies at 1.2 - 1.05 = 0.15, half its height of 0.3, which puts the sole at the
        // figure's ground level.
        foreach ((Transform thigh, string s) in new[] { (thighLeft, "Left"), (thighRight, "Right") })
        {
            parts.Piece("Haunch" + s, thigh, Primitive.Sphere, new Vector3(0, 0, 0.3f), new Vector3(1.6f, 1.8f, 3f), skin);
            parts.Piece("Foot" + s, thigh, Primitive.Box, new Vector3(0, -1.05f, 1.4f), new Vector3(1.2f, 0.3f, 2f), Tone.Shade(skin, 0.15f));
        }
        // In a hop the arms turn against the thighs: at the top of it the thighs are at -40
        // degrees and the arms at 40 * 0.6 = 24.
        Transform armLeft = parts.Joint("ArmLeft", body, new Vector3(-1.5f, 1.6f, 1.8f));
        Transform armRight = parts.Joint("ArmRight", body, new Vector3(1.5f, 1.6f, 1.8f));
        foreach ((Transform arm, string s) in new[] { (armLeft, "Left"), (armRight, "Right") })
        {
            parts.Piece("ForeLeg" + s, arm, Primitive.Capsule, new Vector3(0, -0.6f, 0), new Vector3(0.6f, 0.5f, 0.6f), skin);
        }
        // No torso or knees are set here. Hops makes both thighs kick together instead of
        // striding, and sitting then looks the same as standing.
        return new FigureRig { Body = body, Chest = trunk.Transform, ChestScale = trunk.Transform.LocalScale, Head = head, ArmLeft = armLeft, ArmRight = armRight, ThighLeft = thighLeft, ThighRight = thighRight, Hops = true };
    }

    public static FigureRig Rabbit(FigureParts parts, Transform owner)
    {
        Color plush = Tone.Hex("#f7f1f1");
        Color pink = Tone.Hex("#f2a0b6");
        Transform body = parts.Joint("Body", owner, Vector3.Zero);
        Shape trunk = parts.Piece("Trunk", body, Primitive.Sphere, new Vector3(0, 1.9f, 0), new Vector3(3.2f, 3.4f, 3f), plush, shadow: true);
        parts.Piece("Bow", body, Primitive.Box, new Vector3(0, 3.35f, 1.2f), new Vector3(1.6f, 0.6f, 0.4f), pink);
        Transform head = parts.Joint("HeadJoint", body, new Vector3(0, 3.5f, 0));
        // The seam belongs to the head joint, so it turns with the head and not with the trunk.
        parts.Piece("Seam", head, Primitive.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(2.2f, 0.08f, 2.2f), Tone.Hex("#8a7078"));
        parts.Piece("Head", head, Primitive.Sphere, new Vector3(0, 1.4f, 0), new Vector3(3.1f, 2.8f, 2.8f), plush);
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "Left" : "Right";
            // The tilt is 10 degrees for the left ear and -10 for the right, so the tips lean away
            // from each other.
            parts.Piece("Ear" + s, head, Primitive.Capsule, new Vector3(side * 0.7f, 3.8f, -0.2f), new Vector3(0.8f, 1.2f, 0.45f), new Vector3(0, 0, -side * 10f), plush);
            // Smaller than the ear and 0.22 further forward, with the same tilt, so the pink shows
            // on the face side.
            parts.Piece("EarInside" + s, head, Primitive.Capsule, new Vector3(side * 0.72f, 3.8f, 0.02f), new Vector3(0.45f, 0.9f, 0.2f), new Vector3(0, 0, -side * 10f), pink);
            parts.Piece("Button" + s, head, Primitive.Sphere, new Vector3(side * 0.6f, 1.6f, 1.25f), new Vector3(0.45f, 0.45f, 0.25f), Black);
        }
        parts.Piece("Nose", head, Primitive.Sphere, new Vector3(0, 1.05f, 1.4f), new Vector3(0.4f, 0.3f, 0.25f), pink);
        Transform armLeft = parts.Joint("ArmLeft", body, new Vector3(-1.4f, 2.7f, 0.3f));
        Transform armRight = parts.Joint("ArmRight", body, new Vector3(1.4f, 2.7f, 0.3f));
        Transform thighLeft = parts.Joint("ThighLeft", body, new Vector3(-0.8f, 0.8f, 0.3f));
        Transform thighRight = parts.Joint("ThighRight", body, new Vector3(0.8f, 0.8f, 0.3f));
        foreach ((Transform arm, string s) in new[] { (armLeft, "Left"), (armRight, "Right") })
        {
            parts.Piece("Paw" + s, arm, Primitive.Capsule, new Vector3(0, -0.7f, 0), new Vector3(0.7f, 0.55f, 0.7f), plush);
        }
        foreach ((Transform thigh, string s) in new[] { (thighLeft, "Left"), (thighRight, "Right") })
        {
            parts.Piece("Foot" + s, thigh, Primitive.Sphere, new Vector3(0, -0.35f, 0.4f), new Vector3(1f, 0.8f, 1.5f), plush);
        }
        // ChestScale keeps the resting size, and each breath is worked out from it, so the changes
        // never add up: a height of 3.4 peaks at 3.4 * 1.025 = 3.485.
        return new FigureRig { Body = body, Chest = trunk.Transform, ChestScale = trunk.Transform.LocalScale, Head = head, ArmLeft = armLeft, ArmRight = armRight, ThighLeft = thighLeft, ThighRight = thighRight, Hops = true };
    }
}
