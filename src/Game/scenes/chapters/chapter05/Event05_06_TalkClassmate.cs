/*
 * Plays the talk with the classmate left behind: she turns to the heroine, speaks, and the talk is
 * stored as done. A step that returns false is called again, so she has finished turning before
 * she speaks. The event is bound to eventPanel6, which Event05_04_TakeEnemy switches on in its
 * last step.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The classmate who stayed behind confesses that their meanness drove a girl to what happened.</summary>
public sealed class Event05_06_TalkClassmate : Event_ChangeBgm1
{
    private readonly EventController05 eventController05;

    public Event05_06_TalkClassmate(EventController05 eventController) : base(eventController) => eventController05 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, event3, end };

    private bool event1() => eventController05.charaTurnaround(eventController05.Classmate2, eventController05.HeroineObject, 0.1f);

    private bool event2() => eventController05.say(this, [new(W(talk_girl), W(hide), W(hide))]);

    /// <summary>
    /// Stored only after the speech has finished, so a talk broken off earlier leaves no flag.
    /// </summary>
    private bool event3()
    {
        new SaveController05(eventController05.Runtime.Settings).complete_Event05_06_TalkClassmate();
        return true;
    }
}
