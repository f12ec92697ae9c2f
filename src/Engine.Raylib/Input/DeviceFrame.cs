using System.Numerics;
using Yume.Engine.Input;

namespace Yume.Engine.Raylib.Input;

/// <summary>
/// What the devices said between two frames: what is down now, and what went down since the last frame (even
/// if it has been let go again).
/// </summary>
public sealed record DeviceFrame
{
    public IReadOnlySet<Key> Down { get; init; } = new HashSet<Key>();

    public IReadOnlySet<Key> Pressed { get; init; } = new HashSet<Key>();

    public bool PointerDown { get; init; }

    public bool PointerPressed { get; init; }

    public Vector2 PointerPosition { get; init; }

    /// <summary>The gamepad's left stick, each axis −1..1, up positive.</summary>
    public Vector2 Stick { get; init; }
}
