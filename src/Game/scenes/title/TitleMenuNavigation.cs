using Yume.Engine.Input;
using Yume.Engine.Scenes;
using Yume.Engine.UI;

namespace Yume.Game.Scenes.Title;

/// <summary>
/// Keyboard and pad comfort for the title: the focus starts on Start, moves into a panel when it opens and
/// back to the button that opened it when it closes; Esc or the pad's B closes the panel on top.
/// </summary>
public sealed class TitleMenuNavigation : Behaviour
{
    private UiButton? startButton;
    private List<TitlePanel> panels = new();
    private TitlePanel? _open;
    private UiButton? _opener;

    protected override void OnStart() => Runtime.Ui.SetFocus(startButton);

    protected override void FrameStep()
    {
        TitlePanel? top = panels.LastOrDefault(p => p.View.ActiveInHierarchy);
        if (top != _open)
        {
            FocusFor(top);
        }
        if (top is not null && (Runtime.Input.WasPressed(Key.Escape) || Runtime.Input.WasPressed(Key.PadB)))
        {
            top.Close.Press();
        }
    }

    private void FocusFor(TitlePanel? top)
    {
        if (_open is null)
        {
            _opener = Runtime.Ui.Focus;
        }
        _open = top;
        if (top is null)
        {
            Runtime.Ui.SetFocus(_opener is { IsLive: true } ? _opener : startButton);
            return;
        }
        // The first button of the panel that can be pressed, in reading order.
        UiButton? first = Runtime.Scene.FindComponents<UiButton>()
            .FirstOrDefault(b => b.IsLive && b.Interactable && b.Object.IsDescendantOf(top.View));
        Runtime.Ui.SetFocus(first ?? top.Close);
    }
}
