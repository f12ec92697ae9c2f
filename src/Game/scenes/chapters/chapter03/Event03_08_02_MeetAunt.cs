using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The hostess tells her of a girl whose face was stripped near here, and who she thinks did it.</summary>
public sealed class Event03_08_02_MeetAunt : Event_ChangeBgm1
{
    private static readonly Speakers AuntSpeaks = new(G(talk_yucco), G(hide), W(talk_meiko_aunt));

    private readonly EventController03 eventController03;

    public Event03_08_02_MeetAunt(EventController03 eventController) : base(eventController) => eventController03 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, end };

    private bool event1() => eventController03.charaTurnaround(eventController03.MeikoAunt, eventController03.HeroineObject, 0.1f);

    private bool event2() => eventController03.say(this,
        [AuntSpeaks, new(W(talk_yucco_awayright), G(hide), G(talk_meiko_aunt)), AuntSpeaks]);
}
