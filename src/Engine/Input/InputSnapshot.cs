using System.Numerics;

namespace Yume.Engine.Input;

/// <summary>
/// What the devices said at the start of one frame: held state only; presses and releases are
/// derived by comparing with the previous frame.
/// </summary>
public sealed record InputSnapshot
{
    public static readonly InputSnapshot Idle = new();

    private Vector2 _pointerPosition;
    private bool _pointerHeld;
    private Vector2 _stick;

    /// <summary>The primary pointer in window pixels, origin top left.</summary>
    public Vector2 PointerPosition { get => _pointerPosition; init => _pointerPosition = value; }

    public bool PointerHeld { get => _pointerHeld; init => _pointerHeld = value; }

    public IReadOnlySet<Key> HeldKeys { get; init; } = new HashSet<Key>();

    /// <summary>The gamepad's left stick, each axis −1..1, up positive.</summary>
    public Vector2 Stick { get => _stick; init => _stick = value; }

    /// <summary>
    /// Writes new device state into a snapshot the caller made with a key set of its own, for a host that takes
    /// turns over a few snapshots instead of making one per change: it must never rewrite one the engine still
    /// reads (the current or the previous frame's).
    /// </summary>
    internal void Overwrite(Vector2 pointer, bool pointerHeld, Vector2 stick, HashSet<Key> heldKeys)
    {
        var keys = (HashSet<Key>)HeldKeys;
        keys.Clear();
        foreach (Key key in heldKeys)
        {
            keys.Add(key);
        }
        _pointerPosition = pointer;
        _pointerHeld = pointerHeld;
        _stick = stick;
    }
}
