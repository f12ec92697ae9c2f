using Yume.Engine.Content;
using Yume.Engine.Math;

namespace Yume.Engine.UI;

/// <summary>
/// A pressable panel with an optional caption. A press (a click that goes down and up on it, or Enter, Space
/// or the pad's A while it has the focus) calls the bound operations; a non-interactable button drops it.
/// Presses work whatever the time scale.
/// </summary>
public sealed class UiButton : UiElement
{
    public bool Interactable { get; set; } = true;

    /// <summary>Operations bound in the scene file, called in order on each press.</summary>
    public List<SceneCall> OnPress { get; set; } = new();

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 44f;

    public Color TextColor { get; set; } = Color.White;

    public Color Color { get; set; } = new(0.12f, 0.10f, 0.18f, 0.85f);

    public Color HighlightColor { get; set; } = new(0.32f, 0.26f, 0.46f, 0.95f);

    public Color BorderColor { get; set; } = new(0.85f, 0.78f, 0.95f, 0.6f);

    public float CornerRadius { get; set; } = 18f;

    /// <summary>Code-side listeners, called after the bound operations.</summary>
    public event Action? Pressed;

    /// <summary>True while it has the focus: the keys move it, and the pointer takes it by moving onto a button.</summary>
    public bool IsHighlighted { get; internal set; }

    public bool HasFocus { get; internal set; }

    /// <summary>Presses the button as a player would; ignored while it is not interactable.</summary>
    public void Press()
    {
        if (!Interactable || !IsLive)
        {
            return;
        }
        foreach (SceneCall call in OnPress)
        {
            try
            {
                call.Invoke();
            }
            catch (Exception e) when (Runtime.Survive(call.Target, call.MethodName, e))
            {
            }
        }
        try
        {
            Pressed?.Invoke();
        }
        catch (Exception e) when (Runtime.Survive(this, nameof(Pressed), e))
        {
        }
    }
}
