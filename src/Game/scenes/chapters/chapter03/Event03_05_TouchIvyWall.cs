using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>A wall of ivy too thick to pass; she says so once, whichever of the three walls she tries first.</summary>
public sealed class Event03_05_TouchIvyWall : Event_DeferredBgm
{
    private readonly EventController03 eventController03;

    public Event03_05_TouchIvyWall(EventController03 eventController) : base(eventController) => eventController03 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, end };

    private bool event1() => eventController03.say(this, [new(W(talk_yucco_awayright), W(hide), W(hide))]);

    private bool event2()
    {
        eventController03.EventPanel5.SetActive(false);
        eventController03.EventPanel6_1.SetActive(false);
        eventController03.EventPanel6_2.SetActive(false);
        return true;
    }
}
