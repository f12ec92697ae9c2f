using Yume.Engine.Input;

namespace Yume.Engine.Raylib.Input;

/// <summary>Builds the engine's input snapshot of each frame from the devices' frame, losing no quick tap or click.</summary>
public sealed class SnapshotBuilder
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly TapLatch[] _keys = AllKeys.Select(_ => new TapLatch()).ToArray();
    private readonly TapLatch _pointer = new();

    public InputSnapshot Build(DeviceFrame frame)
    {
        var held = new HashSet<Key>();
        for (int i = 0; i < AllKeys.Length; i++)
        {
            Key key = AllKeys[i];
            if (_keys[i].Next(frame.Down.Contains(key), frame.Pressed.Contains(key)))
            {
                held.Add(key);
            }
        }
        return new InputSnapshot
        {
            PointerPosition = frame.PointerPosition,
            PointerHeld = _pointer.Next(frame.PointerDown, frame.PointerPressed),
            HeldKeys = held,
            Stick = frame.Stick,
        };
    }
}
