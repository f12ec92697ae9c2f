using System.Numerics;
using Raylib_cs;
using Yume.Engine.Input;
using EngineKey = Yume.Engine.Input.Key;

namespace Yume.Engine.Raylib.Input;

/// <summary>Reads the mouse, the keyboard and the first gamepad into one snapshot per frame.</summary>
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

    public InputSnapshot Read()
    {
        var held = new HashSet<EngineKey>();
        foreach ((EngineKey key, KeyboardKey[] keys) in KeyMap)
        {
            if (keys.Any(k => Rl.IsKeyDown(k)))
            {
                held.Add(key);
            }
        }
        Vector2 stick = Vector2.Zero;
        if (Rl.IsGamepadAvailable(Pad))
        {
            foreach ((EngineKey key, GamepadButton button) in PadMap)
            {
                if (Rl.IsGamepadButtonDown(Pad, button))
                {
                    held.Add(key);
                }
            }
            // Pads report y down; the game's stick is up positive.
            stick = new Vector2(Rl.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Rl.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        }
        return new InputSnapshot
        {
            PointerPosition = Rl.GetMousePosition(),
            PointerHeld = Rl.IsMouseButtonDown(MouseButton.Left),
            HeldKeys = held,
            Stick = stick,
        };
    }
}
