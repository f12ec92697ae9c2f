using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>A lone grave in the lane: the air is heavy here, as if the dreamer hates this place.</summary>
public sealed class Event03_11_FindGrave : Event_ChangeBgm1
{
    private readonly EventController03 eventController03;

    public Event03_11_FindGrave(EventController03 eventController) : base(eventController) => eventController03 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, end };

    private bool event1() => eventController03.say(this, [new(W(talk_yucco_awayright), W(hide), W(hide))]);
}
