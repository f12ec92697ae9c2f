namespace Yume.Engine.Input;

/// <summary>The keys and pad buttons the game listens to, whatever the backend calls them.</summary>
public enum Key
{
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    Shift,
    Space,
    Enter,
    Escape,
    Tab,
    F11,
    F12,
    Alt,
    PadA,
    PadB,
    PadUp,
    PadDown,
    PadLeft,
    PadRight,
}
