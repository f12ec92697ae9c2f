using Yume.Game.Core;
using Yume.Game.Core.Events;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Round the corner behind the school the view turns to look along the back of the building.</summary>
public sealed class Event04_06_ChangeCamera : Event_DeferredBgm
{
    private readonly EventController04 eventController04;

    public Event04_06_ChangeCamera(EventController04 eventController) : base(eventController) => eventController04 = eventController;

    public List<eventProcess> GetEventList() => new() { start, eventController04.lightOff, event1, eventController04.lightOn, end };

    private bool event1()
    {
        eventController04.walkIn(eventController04.EventCamera2);
        eventController04.EventPanel7.SetActive(true);
        return true;
    }
}
