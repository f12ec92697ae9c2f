using System.Numerics;

namespace Yume.Engine.Input;

/// <summary>The input of the current frame, as behaviours read it.</summary>
public sealed class InputState
{
    private InputSnapshot _previous = InputSnapshot.Idle;
    private InputSnapshot _current = InputSnapshot.Idle;
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);

    public Vector2 PointerPosition => _current.PointerPosition;

    /// <summary>The primary pointer went down this frame (not hit-tested against anything).</summary>
    public bool PointerPressed => _current.PointerHeld && !_previous.PointerHeld;

    public bool PointerHeld => _current.PointerHeld;

    /// <summary>The pointer is somewhere else than it was last frame.</summary>
    public bool PointerMoved => _current.PointerPosition != _previous.PointerPosition;

    public bool PointerReleased => !_current.PointerHeld && _previous.PointerHeld;

    public Vector2 Stick => _current.Stick;

    public bool IsHeld(Key key) => _current.HeldKeys.Contains(key);

    public bool WasPressed(Key key) => _current.HeldKeys.Contains(key) && !_previous.HeldKeys.Contains(key);

    /// <summary>
    /// A named raw axis ("Horizontal", "Vertical"): the on-screen joystick's knob displacement in screen pixels,
    /// right and up positive; 0 when no joystick is shown.
    /// </summary>
    public float GetAxisRaw(string name) => _axes.TryGetValue(name, out float value) ? value : 0f;

    internal void BeginFrame(InputSnapshot snapshot)
    {
        _previous = _current;
        _current = snapshot;
        _axes.Clear();
    }

    internal void SetAxis(string name, float value) => _axes[name] = value;
}
