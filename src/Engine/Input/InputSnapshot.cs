using System.Numerics;

namespace Yume.Engine.Input;

/// <summary>
/// What the devices said at the start of one frame: held state only; presses and releases are
/// derived by comparing with the previous frame.
/// </summary>
public sealed record InputSnapshot
{
    public static readonly InputSnapshot Idle = new();

    /// <summary>The primary pointer in window pixels, origin top left.</summary>
    public Vector2 PointerPosition { get; init; }

    public bool PointerHeld { get; init; }

    public IReadOnlySet<Key> HeldKeys { get; init; } = new HashSet<Key>();

    /// <summary>The gamepad's left stick, each axis −1..1, up positive.</summary>
    public Vector2 Stick { get; init; }
}
