using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The train waits at the platform with its doors open: she could still get on. The choice is hers.</summary>
public sealed class Event05_08_ArriveTrain : Event_ChangeBgm1
{
    private readonly EventController05 eventController05;

    public Event05_08_ArriveTrain(EventController05 eventController) : base(eventController) => eventController05 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, end };

    private bool event1() => eventController05.say(this, [new(W(talk_yucco_awayright), W(hide), W(hide))]);

    private bool event2()
    {
        eventController05.EventPanel9.SetActive(true);
        eventController05.EventPanel10.SetActive(true);
        return true;
    }
}
