namespace Yume.Engine.Raylib.Input;

/// <summary>
/// Turns one key or button, read once a frame, into the held state the engine compares from frame to frame, so
/// that no press is lost: a press that was let go again before the frame was read is shown held for that frame
/// and released in the next; a press that comes while the previous one is still shown held is shown one frame
/// later, after a released frame.
/// </summary>
public sealed class TapLatch
{
    private bool _shown;
    private bool _owed;

    /// <summary>
    /// The held state to show this frame, from whether the key is <paramref name="down"/> now and whether it was
    /// <paramref name="pressed"/> (went down) since the last frame.
    /// </summary>
    public bool Next(bool down, bool pressed)
    {
        if (pressed && _shown)
        {
            _shown = false;
            _owed = true;
        }
        else if (_owed)
        {
            _shown = true;
            _owed = false;
        }
        else
        {
            _shown = down || pressed;
        }
        return _shown;
    }
}
