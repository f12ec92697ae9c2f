using Yume.Game.Core;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// The last ivy opens on the secret base; the boy is in it only while nothing has happened to him yet: not when
/// his secret is already kept, not after the bus stop, not once the world has turned over.
/// </summary>
public sealed class Event03_03_FindHole
{
    private readonly EventController03 eventController;

    public Event03_03_FindHole(EventController03 eventController) => this.eventController = eventController;

    public List<eventProcess> GetEventList() => new() { event1 };

    private bool event1()
    {
        var settings = eventController.Runtime.Settings;
        bool boyStillHides = !new SaveController03(settings).completed_Event03_04_01_FindHole()
            && !new SaveController04(settings).completed_Event04_09_FindBusstop()
            && !new SaveController08(settings).completed_Event08_01_MoveWorld();
        if (boyStillHides)
        {
            EventController03.show(eventController.Ryotaro, true);
        }
        eventController.IvyWall3.SetActive(false);
        return true;
    }
}
