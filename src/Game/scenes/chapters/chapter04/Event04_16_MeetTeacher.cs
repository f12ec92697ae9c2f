using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>A teacher in the empty ground greets her as if they had met before, and talks of a hell that repeats without end.</summary>
public sealed class Event04_16_MeetTeacher : Event_ChangeBgm1
{
    // The same controller as the opener's, seen as this chapter's.
    private new readonly EventController04 eventController;

    public Event04_16_MeetTeacher(EventController04 eventController) : base(eventController) => this.eventController = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, end };

    private bool event1() => eventController.charaTurnaround(eventController.Teacher, eventController.HeroineObject, 0.1f);

    private bool event2() => eventController.say(this,
    [
        new(G(hide), G(hide), W(talk_teacher)),
        new(W(talk_yucco), G(hide), G(talk_teacher)),
        new(G(talk_yucco), G(hide), W(talk_teacher)),
    ]);
}
