/*
 * Returns the heroine to the main camera while the light is off, so the cut is not seen. It works
 * as a pair with Event04_06_ChangeCamera: each one switches on the panel of the other.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Back round the corner onto the ground, the usual view returns.</summary>
public sealed class Event04_07_ChangeCamera : Event_DeferredBgm
{
    private readonly EventController04 eventController04;

    public Event04_07_ChangeCamera(EventController04 eventController) : base(eventController) => eventController04 = eventController;

    public List<eventProcess> GetEventList() => new() { start, eventController04.lightOff, event1, eventController04.lightOn, end };

    private bool event1()
    {
        // Also switches the back-of-school camera off and makes her steer by the main one.
        eventController04.walkIn(eventController04.MainCamera);
        eventController04.EventPanel6.SetActive(true);
        return true;
    }
}
