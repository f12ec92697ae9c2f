/*
 * Plays the reveal of the school as a list of steps with two blackouts. The first hides the change
 * of scenery and the cut to EventCamera2, the light then descends in full view, and the second
 * hides the return to MainCamera.
 */
using System.Numerics;
using Yume.Game.Core;
using Yume.Game.Core.Events;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// At the top of the road the murk clears: a school stands on the hill, and a pale column of light comes down
/// over its yard.
/// </summary>
public sealed class Event07_05_FindSchool : Event_DeferredBgm
{
    private readonly EventController07 eventController07;

    public Event07_05_FindSchool(EventController07 eventController) : base(eventController) => eventController07 = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        start, eventController07.lightOff, event1, eventController07.lightOn, event2, eventController07.lightOff, event3,
        eventController07.lightOn, end,
    };

    private bool event1()
    {
        // Runs between lightOff and lightOn, so the scenery must be swapped here and not in
        // event2, where the player would see it change.
        eventController07.Light2.SetActive(true);
        eventController07.Land9.SetActive(true);
        eventController07.HideField.SetActive(true);
        eventController07.Poison1.SetActive(false);
        eventController07.Poison2.SetActive(true);
        EventController07.switchCamera(eventController07.EventCamera2, eventController07.MainCamera);
        return true;
    }

    private bool event2()
    {
        var light = eventController07.Light1;
        light.SetActive(true);
        Vector3 p = light.Transform.Position;
        // Only the height changes: a light at (4, 30, 7) with MovePoint6 at height 2 heads for (4,
        // 2, 7).
        return Extensions.Move(light, new Vector3(p.X, eventController07.MovePoint6.Transform.Position.Y, p.Z), 5f, 1f);
    }

    private bool event3()
    {
        // The flag is written only in this last dark step, after the light has come down.
        new SaveController07(eventController07.Runtime.Settings).complete_Event07_05_FindSchool();
        EventController07.switchCamera(eventController07.MainCamera, eventController07.EventCamera2);
        eventController07.HideField.SetActive(true);
        eventController07.EventPanel6.SetActive(true);
        eventController07.EventPanel7.SetActive(true);
        return true;
    }
}
