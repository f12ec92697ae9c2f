using Yume.Engine.Input;

namespace Yume.Engine.Raylib.Input;

/// <summary>
/// Builds the engine's input snapshot of each frame from the devices' frame, losing no quick tap or click. A frame
/// whose input is the same as the last one's gets the last snapshot again, so that play allocates nothing while
/// the player holds still or keeps holding the same keys.
/// </summary>
public sealed class SnapshotBuilder
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly TapLatch[] _keys = AllKeys.Select(_ => new TapLatch()).ToArray();
    private readonly TapLatch _pointer = new();
    private readonly HashSet<Key> _held = new();
    private InputSnapshot _last = InputSnapshot.Idle;

    public InputSnapshot Build(DeviceFrame frame)
    {
        _held.Clear();
        for (int i = 0; i < AllKeys.Length; i++)
        {
            Key key = AllKeys[i];
            if (_keys[i].Next(frame.Down.Contains(key), frame.Pressed.Contains(key)))
            {
                _held.Add(key);
            }
        }
        bool pointerHeld = _pointer.Next(frame.PointerDown, frame.PointerPressed);
        if (!_last.HeldKeys.SetEquals(_held))
        {
            // A snapshot's set is never changed once handed out: the engine compares it with the next frame's.
            _last = _last with { HeldKeys = new HashSet<Key>(_held) };
        }
        if (_last.PointerPosition != frame.PointerPosition || _last.PointerHeld != pointerHeld || _last.Stick != frame.Stick)
        {
            _last = _last with { PointerPosition = frame.PointerPosition, PointerHeld = pointerHeld, Stick = frame.Stick };
        }
        return _last;
    }
}
