using System.Numerics;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Figures;

/// <summary>
/// The joints a pose turns. Angles are in degrees: "forward" swings a limb toward the way the figure faces,
/// "out" lifts it sideways away from the body. Missing joints (a frog has no knees) are simply left alone.
/// </summary>
public sealed class FigureRig
{
    public required Transform Body { get; init; }

    public Transform? Torso { get; init; }

    public Transform? Chest { get; init; }

    public Transform? Head { get; init; }

    public Transform? ArmLeft { get; init; }

    public Transform? ArmRight { get; init; }

    public Transform? ThighLeft { get; init; }

    public Transform? ThighRight { get; init; }

    public Transform? KneeLeft { get; init; }

    public Transform? KneeRight { get; init; }

    /// <summary>How far the body drops to sit: the thigh's length, so the feet stay on the ground.</summary>
    public float SitDrop { get; init; }

    /// <summary>Creatures that hop instead of striding.</summary>
    public bool Hops { get; init; }

    public Vector3 ChestScale { get; init; } = Vector3.One;

    /// <summary>The body's lean at rest, forward in degrees: the monsters stoop.</summary>
    public float Lean { get; init; }

    public static Quaternion Turn(float forward, float outward) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, outward * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -forward * MathF.PI / 180f);
}
