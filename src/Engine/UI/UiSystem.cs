using System.Numerics;
using Yume.Engine.Input;
using Yume.Engine.Scenes;

namespace Yume.Engine.UI;

/// <summary>
/// Routes pointer and keyboard input to the user interface: joystick drags before the fixed steps,
/// button clicks and keyboard focus once per frame.
/// </summary>
public sealed class UiSystem
{
    private readonly Runtime _runtime;
    private UiButton? _pressedByPointer;
    private UiButton? _focus;
    private readonly List<UiButton> _reachable = new();
    private readonly List<UiButton> _interactable = new();

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>The button that Enter, Space and the pad's A press.</summary>
    public UiButton? Focus => _focus;

    public void SetFocus(UiButton? button)
    {
        if (_focus is not null)
        {
            _focus.HasFocus = false;
        }
        _focus = button;
        if (button is not null)
        {
            button.HasFocus = true;
        }
    }

    internal void ReadJoysticks(InputState input)
    {
        foreach (OnScreenJoystick joystick in _runtime.Scene.ListOf<OnScreenJoystick>())
        {
            joystick.ReadInput(input);
        }
    }

    internal void Update(InputState input)
    {
        CollectReachableButtons();
        if (_focus is not null && !_interactable.Contains(_focus))
        {
            SetFocus(null);
        }
        Vector2 pointer = _runtime.Screen.Canvas.ToCanvas(input.PointerPosition);
        // A disabled button still covers what lies beneath it; its press is dropped by Press itself.
        UiButton? hovered = null;
        foreach (UiButton b in _reachable)
        {
            if (b.Covers(pointer))
            {
                hovered = b;
            }
        }
        if (input.PointerMoved && hovered is { Interactable: true } && hovered != _focus)
        {
            // Pointing at a button takes the focus with it, so only one button ever looks selected.
            SetFocus(hovered);
        }
        // Only the focus is lit: the pointer lights a button by taking the focus, and once the keys move the focus
        // on, the button left under a resting pointer goes dark, so that two never look selected.
        foreach (UiButton b in _runtime.Scene.ListOf<UiButton>())
        {
            b.IsHighlighted = b == _focus;
        }
        if (input.PointerPressed)
        {
            _pressedByPointer = hovered;
        }
        if (input.PointerReleased)
        {
            UiButton? released = _pressedByPointer;
            _pressedByPointer = null;
            if (released is not null && released == hovered)
            {
                if (released.Interactable)
                {
                    SetFocus(released);
                }
                released.Press();
                return;
            }
        }
        NavigateByKeys(input, _interactable);
    }

    private void NavigateByKeys(InputState input, List<UiButton> buttons)
    {
        if (buttons.Count == 0)
        {
            return;
        }
        if (input.WasPressed(Key.Tab))
        {
            int index = _focus is null ? -1 : buttons.IndexOf(_focus);
            int step = input.IsHeld(Key.Shift) ? -1 : 1;
            SetFocus(buttons[((index + step) % buttons.Count + buttons.Count) % buttons.Count]);
            return;
        }
        Vector2? direction =
            input.WasPressed(Key.Up) || input.WasPressed(Key.PadUp) ? new Vector2(0, -1) :
            input.WasPressed(Key.Down) || input.WasPressed(Key.PadDown) ? new Vector2(0, 1) :
            input.WasPressed(Key.Left) || input.WasPressed(Key.PadLeft) ? new Vector2(-1, 0) :
            input.WasPressed(Key.Right) || input.WasPressed(Key.PadRight) ? new Vector2(1, 0) :
            null;
        if (direction is { } d)
        {
            SetFocus(_focus is null ? buttons[0] : Nearest(_focus, d, buttons) ?? _focus);
            return;
        }
        if (_focus is not null && (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space) || input.WasPressed(Key.PadA)))
        {
            _focus.Press();
        }
    }

    /// <summary>The closest button whose centre lies in the given direction, preferring ones straight ahead.</summary>
    private static UiButton? Nearest(UiButton from, Vector2 direction, List<UiButton> buttons)
    {
        Vector2 origin = from.CanvasRect.Center;
        UiButton? best = null;
        float bestScore = float.MaxValue;
        foreach (UiButton candidate in buttons)
        {
            if (candidate == from)
            {
                continue;
            }
            Vector2 delta = candidate.CanvasRect.Center - origin;
            float along = Vector2.Dot(delta, direction);
            if (along <= 1f)
            {
                continue;
            }
            float across = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            float score = along + across * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>Live buttons in drawing order, narrowed to the topmost live modal element where there is one.</summary>
    private void CollectReachableButtons()
    {
        UiElement? modal = null;
        foreach (UiElement element in _runtime.Scene.ListOf<UiElement>())
        {
            if (element is { Modal: true, IsLive: true })
            {
                modal = element;
            }
        }
        _reachable.Clear();
        _interactable.Clear();
        foreach (UiButton b in _runtime.Scene.ListOf<UiButton>())
        {
            if (b.IsLive && (modal is null || b.Object.IsDescendantOf(modal.Object)))
            {
                _reachable.Add(b);
                if (b.Interactable)
                {
                    _interactable.Add(b);
                }
            }
        }
    }
}
