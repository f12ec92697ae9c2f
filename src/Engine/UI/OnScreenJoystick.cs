using System.Numerics;
using Yume.Engine.Input;
using Yume.Engine.Math;

namespace Yume.Engine.UI;

/// <summary>
/// The on-screen stick. Its raw axes "Horizontal" and "Vertical" are the knob's displacement from its rest
/// point in screen pixels (right and up positive), within a radius of screen width / 16. The keyboard (WASD or
/// arrows; Shift for full travel) and a pad's left stick push the same knob when no drag is going on.
/// </summary>
public sealed class OnScreenJoystick : UiElement
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    private bool _dragging;
    private bool _wasLive;
    private bool _keysPushing;
    private Vector2 _lastPointer;

    /// <summary>The knob's displacement from rest, screen pixels, y up.</summary>
    public Vector2 Knob { get; private set; }

    /// <summary>The axes as reported; they can differ from the knob after a reset or a re-show.</summary>
    public Vector2 Axes { get; private set; }

    public bool IsDragging => _dragging;

    public Color BaseColor { get; set; } = new(1f, 1f, 1f, 0.18f);

    public Color KnobColor { get; set; } = new(1f, 1f, 1f, 0.55f);

    /// <summary>The knob's travel limit for the current window: width / 16, integer division.</summary>
    public int Radius => Runtime.Screen.Width / 16;

    /// <summary>Moves the knob back to rest; the axes keep their values until the next drag or release.</summary>
    public void ResetPosition() => Knob = Vector2.Zero;

    /// <summary>The rest point in screen pixels: the centre of the control's rectangle.</summary>
    public Vector2 RestPoint => Runtime.Screen.Canvas.ToScreen(CanvasRect.Center);

    internal void ReadInput(InputState input)
    {
        // The knob follows the finger only when it moves (or first lands), so that a reset or a re-show
        // under a finger held still leaves the knob and the axes as they are.
        bool pointerMoved = input.PointerPosition != _lastPointer;
        _lastPointer = input.PointerPosition;
        if (!IsLive)
        {
            // Hidden: whatever it said is discarded; the knob stays put until released or reset.
            _wasLive = false;
            Axes = Vector2.Zero;
            if (_dragging && !input.PointerHeld)
            {
                _dragging = false;
                Knob = Vector2.Zero;
            }
            return;
        }
        if (!_wasLive)
        {
            _wasLive = true;
            Axes = Vector2.Zero;
        }
        bool landed = input.PointerPressed && IsOnControl(input.PointerPosition);
        if (landed)
        {
            _dragging = true;
        }
        if (_dragging)
        {
            if (!input.PointerHeld)
            {
                _dragging = false;
                Release();
            }
            else if (landed || pointerMoved)
            {
                Vector2 offset = input.PointerPosition - RestPoint;
                SetKnob(new Vector2(offset.X, -offset.Y));
            }
        }
        else
        {
            ReadKeysAndStick(input);
        }
        input.SetAxis(HorizontalAxis, Axes.X);
        input.SetAxis(VerticalAxis, Axes.Y);
    }

    private void ReadKeysAndStick(InputState input)
    {
        var direction = new Vector2(
            (Held(input, Key.Right, Key.D, Key.PadRight) ? 1 : 0) - (Held(input, Key.Left, Key.A, Key.PadLeft) ? 1 : 0),
            (Held(input, Key.Up, Key.W, Key.PadUp) ? 1 : 0) - (Held(input, Key.Down, Key.S, Key.PadDown) ? 1 : 0));
        Vector2 push;
        if (direction != Vector2.Zero)
        {
            // Walking stays just inside the running band (never past it by a rounding error on a diagonal);
            // Shift pushes to full travel.
            float travel = input.IsHeld(Key.Shift) ? Radius : Radius - 2;
            push = Vector2.Normalize(direction) * travel;
            if (push.LengthSquared() > travel * travel)
            {
                push *= 0.99999f;
            }
        }
        else if (input.Stick.LengthSquared() > 0.04f)
        {
            Vector2 stick = input.Stick.LengthSquared() > 1f ? Vector2.Normalize(input.Stick) : input.Stick;
            push = stick * Radius;
        }
        else
        {
            if (_keysPushing)
            {
                _keysPushing = false;
                Release();
            }
            return;
        }
        _keysPushing = true;
        SetKnob(push);
    }

    private static bool Held(InputState input, Key a, Key b, Key c) => input.IsHeld(a) || input.IsHeld(b) || input.IsHeld(c);

    private void SetKnob(Vector2 displacement)
    {
        float radius = Radius;
        if (displacement.LengthSquared() > radius * radius)
        {
            displacement = VectorMath.SafeNormalize(new Vector3(displacement, 0f)).AsVector2() * radius;
        }
        Knob = displacement;
        Axes = displacement;
    }

    private void Release()
    {
        Knob = Vector2.Zero;
        Axes = Vector2.Zero;
    }

    private bool IsOnControl(Vector2 screenPoint)
    {
        // The grab area is generous: a thumb rarely lands on the knob itself.
        float grab = System.Math.Max(Radius * 1.6f, CanvasRect.Width * Runtime.Screen.Canvas.Scale / 2f);
        return Vector2.Distance(screenPoint, RestPoint) <= grab;
    }
}
