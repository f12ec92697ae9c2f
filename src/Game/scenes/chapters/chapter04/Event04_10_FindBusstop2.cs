/*
 * Plays a single dialogue step between start and end. It writes no flag and changes nothing in the
 * stage, so stage setup has nothing to restore for it.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The second bus stop, whose timetable makes no sense at all.</summary>
public sealed class Event04_10_FindBusstop2 : Event_ChangeBgm1
{
    private readonly EventController04 eventController04;

    public Event04_10_FindBusstop2(EventController04 eventController) : base(eventController) => eventController04 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, end };

    private bool event1() => eventController04.say(this, [new(W(talk_yucco), W(hide), W(hide))]);
}
