using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Low in the ivy an animal's trail leads through; she crawls in, and the first wall of ivy is behind her.</summary>
public sealed class Event03_01_FindHole : Event_DeferredBgm
{
    private readonly EventController03 eventController03;

    public Event03_01_FindHole(EventController03 eventController) : base(eventController) => eventController03 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, end };

    private bool event1() => eventController03.say(this, [new(W(talk_yucco), W(hide), W(hide))]);

    private bool event2()
    {
        eventController03.EventPanel5.SetActive(false);
        eventController03.IvyWall1.SetActive(false);
        return true;
    }
}
