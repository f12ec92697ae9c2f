using Yume.Game.Core;

namespace Yume.Game.Scenes.Endings;

/// <summary>The skip of an ending: the screen fades to black and the title comes back.</summary>
public abstract class Event_EndingSkip
{
    protected readonly EndingEventController eventController;

    protected Event_EndingSkip(EndingEventController eventController) => this.eventController = eventController;

    public List<eventProcess> GetEventList() => new() { eventController.lightOff, event1 };

    private bool event1() => eventController.loadScene(EndingEventController.TitleScene);
}
