using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.Core.Events;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The way forward out of chapter 09: the screen goes black and the ending it leads to begins.</summary>
public abstract class Event09_Ending(EventController09 controller, string endingScene) : Event_DeferredBgm(controller)
{
    public List<eventProcess> GetEventList() => new() { start, eventController.lightOff, event1 };

    private bool event1()
    {
        eventController.loadScene(endingScene);
        Charactor.Restart(eventController.Runtime);
        return true;
    }
}
