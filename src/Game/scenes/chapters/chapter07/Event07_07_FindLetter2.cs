using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// A red diary lies in the yard. Its writer let the others talk her out of walking home with Mei, and meant to say
/// sorry the next day. If she has heard the girl at the convenience store, the heroine knows what day that was.
/// </summary>
public sealed class Event07_07_FindLetter2 : Event_ChangeBgm2
{
    private static readonly Speakers Yucco = new(W(talk_yucco), W(hide), W(hide));

    private readonly EventController07 eventController07;
    private readonly SaveController05 saveController05;

    public Event07_07_FindLetter2(EventController07 eventController) : base(eventController)
    {
        eventController07 = eventController;
        saveController05 = new SaveController05(eventController.Runtime.Settings);
    }

    public List<eventProcess> GetEventList() => new()
    {
        start, event1, event2, event3, event4, eventController07.lightOff, event5, eventController07.lightOn, event6, event7, end,
    };

    private bool event1() => eventController07.playerTurnaround(eventController07.MovePoint9, 0.1f);

    private bool event2() => eventController07.playerWalk(eventController07.MovePoint9, 3f);

    private bool event3() => eventController07.say(this, [Yucco]);

    private bool event4()
    {
        eventController07.Letter2.SetActive(false);
        return true;
    }

    // The diary itself, read on black.
    private bool event5() => eventController07.say(this, [new(W(hide), W(hide), W(hide))]);

    private bool event6() => !saveController05.completed_Event05_06_TalkClassmate() || eventController07.say(this, [Yucco]);

    private bool event7()
    {
        new SaveController07(eventController07.Runtime.Settings).complete_Event07_07_FindLetter2();
        eventController07.raiseKeyItem1();
        return true;
    }
}
