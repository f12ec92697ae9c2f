using Yume.Game.Core;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Past the trail the second ivy gives way as she walks on: nothing stops, nobody waits.</summary>
public sealed class Event03_02_FindHole
{
    private readonly EventController03 eventController;

    public Event03_02_FindHole(EventController03 eventController) => this.eventController = eventController;

    public List<eventProcess> GetEventList() => new() { event1 };

    private bool event1()
    {
        eventController.IvyWall2.SetActive(false);
        return true;
    }
}
