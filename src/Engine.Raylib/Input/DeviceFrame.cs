using System.Numerics;
using Yume.Engine.Input;

namespace Yume.Engine.Raylib.Input;

/// <summary>
/// What the devices said between two frames: what is down now, and what went down since the last frame (even
/// if it has been let go again). The reader fills the same one in every frame.
/// </summary>
public sealed class DeviceFrame
{
    public IReadOnlySet<Key> Down { get; set; } = new HashSet<Key>();

    public IReadOnlySet<Key> Pressed { get; set; } = new HashSet<Key>();

    public bool PointerDown { get; set; }

    public bool PointerPressed { get; set; }

    public Vector2 PointerPosition { get; set; }

    /// <summary>The gamepad's left stick, each axis −1..1, up positive.</summary>
    public Vector2 Stick { get; set; }
}
