using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The hostess under the bar's lantern warns her not to swallow groundless rumours: her niece suffers from them.</summary>
public sealed class Event03_08_01_MeetAunt : Event_ChangeBgm1
{
    private readonly EventController03 eventController03;

    public Event03_08_01_MeetAunt(EventController03 eventController) : base(eventController) => eventController03 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, end };

    private bool event1() => eventController03.charaTurnaround(eventController03.MeikoAunt, eventController03.HeroineObject, 0.1f);

    private bool event2() => eventController03.say(this, [new(G(talk_yucco), G(hide), W(talk_meiko_aunt))]);
}
