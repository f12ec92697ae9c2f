namespace Yume.Game.Core;

/// <summary>Steps' helpers for the display: key items redrawn after a script stored a new level, and the stick.</summary>
public abstract partial class EventController
{
    public void Update_KeyItem1() => keyItemController?.Update_KeyItem1();

    public void Update_KeyItem2() => keyItemController?.Update_KeyItem2();

    public void Update_KeyItem3() => keyItemController?.Update_KeyItem3();

    /// <summary>Puts the stick's knob back at rest.</summary>
    public void resetPosition_Joystick() => joystick?.ResetPosition();
}
