using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Three classmates gossip about a girl who is gone; when the heroine speaks up they brush her off.</summary>
public sealed class Event05_05_SmallTalk : Event_ChangeBgm1
{
    private readonly EventController05 eventController05;

    public Event05_05_SmallTalk(EventController05 eventController) : base(eventController) => eventController05 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, end };

    private bool event1() => eventController05.say(this,
    [
        new(G(talk_girl), G(talk_girl), W(talk_girl)),
        new(W(talk_girl), G(talk_girl), G(talk_girl)),
        new(G(talk_girl), G(talk_girl), W(talk_girl)),
        new(G(talk_yucco), G(hide), W(talk_girl)),
    ]);
}
