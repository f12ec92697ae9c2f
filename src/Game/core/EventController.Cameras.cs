using Yume.Engine.Rendering;

namespace Yume.Game.Core;

/// <summary>The camera the heroine steers by: the stick pushes her along that camera's heading.</summary>
public abstract partial class EventController
{
    /// <summary>
    /// From now on the stick steers the heroine relative to <paramref name="camera"/>. The knob goes back to rest,
    /// so that a push held across the cut does not carry her off in the new view's direction.
    /// </summary>
    public void steerBy(Camera camera)
    {
        if (player is not null)
        {
            player.MainCamera = camera.Object;
        }
        resetPosition_Joystick();
    }
}
