/*
 * Plays the father's encounter as a list of steps taken in order: he turns to the heroine, speaks
 * one record, and the meeting is stored as complete. The stored flag matters beyond this event,
 * since Event03_04_01_FindHole reads it to choose which closing records the boy's talk gets.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>A worried father asks whether she has seen his son, a primary-school boy, who has not come home.</summary>
public sealed class Event03_06_MeetFather : Event_ChangeBgm1
{
    private readonly EventController03 eventController03;
    private readonly SaveController03 saveController03;

    public Event03_06_MeetFather(EventController03 eventController) : base(eventController)
    {
        eventController03 = eventController;
        saveController03 = new SaveController03(eventController.Runtime.Settings);
    }

    public List<eventProcess> GetEventList() => new() { start, event1, event2, event3, end };

    private bool event1() => eventController03.charaTurnaround(eventController03.Father, eventController03.HeroineObject, 0.1f);

    private bool event2() => eventController03.say(this, [new(W(talk_ryotaro_father), W(hide), W(hide))]);

    /// <summary>
    /// Stands after the talk in the list, so the flag is written at its close.
    /// </summary>
    private bool event3()
    {
        saveController03.complete_Event03_06_MeetFather();
        return true;
    }
}
