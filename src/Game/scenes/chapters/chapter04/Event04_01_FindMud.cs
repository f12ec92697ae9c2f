using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Deep mud at the edge of the ground; she stops short of it.</summary>
public sealed class Event04_01_FindMud : Event_DeferredBgm
{
    private readonly EventController04 eventController04;

    public Event04_01_FindMud(EventController04 eventController) : base(eventController) => eventController04 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, end };

    private bool event1() => eventController04.say(this, [new(W(talk_yucco), W(hide), W(hide))]);
}
