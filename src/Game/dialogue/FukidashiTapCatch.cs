using Yume.Engine.Input;
using Yume.Engine.Scenes;

namespace Yume.Game.Dialogue;

/// <summary>
/// The invisible full-screen catcher, active only while a bubble shows. It runs in the per-frame step, so it
/// hears taps while the time scale is 0. A tap is a click, Space, Enter or the pad's A button.
/// </summary>
public sealed class FukidashiTapCatch : Behaviour
{
    private FukidashiController? fukidashiController;

    protected override void FrameStep()
    {
        if (fukidashiController is null || !Tapped() || Runtime.Time.FrameCount == fukidashiController.OpenedFrame)
        {
            return;
        }
        fukidashiController.playSound();
        fukidashiController.CloseFukidashi();
    }

    private bool Tapped()
    {
        InputState input = Runtime.Input;
        return input.PointerPressed || input.WasPressed(Key.Space) || input.WasPressed(Key.Enter) || input.WasPressed(Key.PadA);
    }
}
