using Yume.Game.Core;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// One of the four panels round the ceremony ground: crossed on the way out, it sets the ceremony to play again
/// when she comes back. It freezes nobody and leaves the stick where it is.
/// </summary>
public sealed class Event04_11_02_EnterCeremony
{
    private readonly EventController04 eventController;

    public Event04_11_02_EnterCeremony(EventController04 eventController) => this.eventController = eventController;

    public List<eventProcess> GetEventList() => new() { event1 };

    private bool event1()
    {
        eventController.EventPanel11_1.SetActive(true);
        eventController.setCeremonyRing(false);
        return true;
    }
}
