using System.Numerics;
using Raylib_cs;
using Yume.Engine.Input;
using EngineKey = Yume.Engine.Input.Key;

namespace Yume.Engine.Raylib.Input;

/// <summary>
/// Reads the mouse, the keyboard and the first gamepad into one snapshot per frame, keeping the presses that
/// came and went between two frames.
/// </summary>
public sealed class DeviceInput
{
    private const int Pad = 0;

    private static readonly (EngineKey Key, KeyboardKey[] Keys)[] KeyMap =
    {
        (EngineKey.Up, new[] { KeyboardKey.Up }),
        (EngineKey.Down, new[] { KeyboardKey.Down }),
        (EngineKey.Left, new[] { KeyboardKey.Left }),
        (EngineKey.Right, new[] { KeyboardKey.Right }),
        (EngineKey.W, new[] { KeyboardKey.W }),
        (EngineKey.A, new[] { KeyboardKey.A }),
        (EngineKey.S, new[] { KeyboardKey.S }),
        (EngineKey.D, new[] { KeyboardKey.D }),
        (EngineKey.Shift, new[] { KeyboardKey.LeftShift, KeyboardKey.RightShift }),
        (EngineKey.Space, new[] { KeyboardKey.Space }),
        (EngineKey.Enter, new[] { KeyboardKey.Enter, KeyboardKey.KpEnter }),
        (EngineKey.Escape, new[] { KeyboardKey.Escape }),
        (EngineKey.Tab, new[] { KeyboardKey.Tab }),
        (EngineKey.F11, new[] { KeyboardKey.F11 }),
        (EngineKey.F12, new[] { KeyboardKey.F12 }),
        (EngineKey.Alt, new[] { KeyboardKey.LeftAlt, KeyboardKey.RightAlt }),
    };

    private static readonly (EngineKey Key, GamepadButton Button)[] PadMap =
    {
        (EngineKey.PadA, GamepadButton.RightFaceDown),
        (EngineKey.PadB, GamepadButton.RightFaceRight),
        (EngineKey.PadUp, GamepadButton.LeftFaceUp),
        (EngineKey.PadDown, GamepadButton.LeftFaceDown),
        (EngineKey.PadLeft, GamepadButton.LeftFaceLeft),
        (EngineKey.PadRight, GamepadButton.LeftFaceRight),
    };

    private readonly SnapshotBuilder _builder = new();
    private readonly HashSet<EngineKey> _down = new();
    private readonly HashSet<EngineKey> _pressed = new();
    private readonly DeviceFrame _frame;

    public DeviceInput() => _frame = new DeviceFrame { Down = _down, Pressed = _pressed };

    /// <summary>The key went down since the last frame, as of the last <see cref="Read"/> (for the window's own keys).</summary>
    public bool WentDown(EngineKey key) => _pressed.Contains(key);

    public InputSnapshot Read()
    {
        _down.Clear();
        _pressed.Clear();
        foreach ((EngineKey key, KeyboardKey[] keys) in KeyMap)
        {
            if (AnyDown(keys))
            {
                _down.Add(key);
            }
        }
        // raylib's held state is what the last event left, so a key tapped between two frames looks untouched;
        // its queue of key presses still has it.
        for (KeyboardKey pressed = (KeyboardKey)Rl.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Rl.GetKeyPressed())
        {
            foreach ((EngineKey key, KeyboardKey[] keys) in KeyMap)
            {
                if (keys.Contains(pressed))
                {
                    _pressed.Add(key);
                }
            }
        }
        Vector2 stick = Vector2.Zero;
        if (Rl.IsGamepadAvailable(Pad))
        {
            foreach ((EngineKey key, GamepadButton button) in PadMap)
            {
                if (Rl.IsGamepadButtonDown(Pad, button))
                {
                    _down.Add(key);
                }
            }
            // Pads report y down; the game's stick is up positive.
            stick = new Vector2(Rl.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Rl.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        }
        _frame.PointerDown = Rl.IsMouseButtonDown(MouseButton.Left);
        _frame.PointerPressed = Rl.IsMouseButtonPressed(MouseButton.Left) | ClickEvents.TakeLeftPress(); // both, to take the press
        _frame.PointerPosition = Rl.GetMousePosition();
        _frame.Stick = stick;
        return _builder.Build(_frame);
    }

    private static bool AnyDown(KeyboardKey[] keys)
    {
        foreach (KeyboardKey key in keys)
        {
            if (Rl.IsKeyDown(key))
            {
                return true;
            }
        }
        return false;
    }
}
