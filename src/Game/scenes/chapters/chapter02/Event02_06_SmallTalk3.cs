using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>A boy says a body lies down the alley every day, though he never remembers seeing one.</summary>
public sealed class Event02_06_SmallTalk3 : Event_ChangeBgm1
{
    private readonly EventController02 eventController02;

    public Event02_06_SmallTalk3(EventController02 eventController) : base(eventController) => eventController02 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, end };

    private bool event1() => eventController02.charaTurnaround(eventController02.Child4, eventController02.HeroineObject, 0.1f);

    private bool event2() => eventController02.say(this, [new(W(talk_child2), W(hide), W(hide)), new(W(talk_yucco), W(hide), W(hide))]);
}
