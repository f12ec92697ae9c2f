using Yume.Game.Core;
using Yume.Game.Core.Events;
using Yume.Game.State;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// The first bus stop: a timetable with one bus a week. The first time, a girl walks past; if the heroine carries
/// the rabbit brought back to life, the girl turns and warns her about its owner, else she goes by without a word.
/// Later visits show only the timetable.
/// </summary>
public sealed class Event04_09_FindBusstop : Event_ChangeBgm1
{
    private static readonly Speakers Yucco = new(W(talk_yucco), W(hide), W(hide));

    private readonly EventController04 eventController04;
    private readonly SaveController04 saveController04;

    public Event04_09_FindBusstop(EventController04 eventController) : base(eventController)
    {
        eventController04 = eventController;
        saveController04 = new SaveController04(eventController.Runtime.Settings);
    }

    public List<eventProcess> GetEventList() => new()
    {
        start, eventController04.lightOff, event1, eventController04.lightOn, event2, event3, event4, event5, event6,
        event8, event9, event10, event11, event12, event13, end,
    };

    // The girl passes only the first time.
    private bool FirstVisit => !saveController04.completed_Event04_09_FindBusstop();

    private bool RabbitWithHer => saveController04.get_KeyItem3Status() == SaveController.KeyItemStatus.Level_100;

    private bool event1() => eventController04.cutTo(eventController04.EventCamera3);

    private bool event2() => eventController04.say(this, [Yucco]);

    private bool event3()
    {
        if (FirstVisit)
        {
            eventController04.Yuko.Object.SetActive(true);
        }
        return true;
    }

    private bool event4() => !FirstVisit || eventController04.charaWalk(eventController04.Yuko, eventController04.MovePoint1);

    private bool event5() => !FirstVisit || eventController04.playerTurnaround(eventController04.Yuko.Object, 0.1f);

    private bool event6() => !FirstVisit || eventController04.say(this, [Yucco]);

    private bool event8() => !(FirstVisit && RabbitWithHer)
        || eventController04.charaTurnaround(eventController04.Yuko, eventController04.HeroineObject, 0.1f);

    private bool event9() => !(FirstVisit && RabbitWithHer)
        || eventController04.say(this, [new(G(talk_yucco), G(hide), W(talk_yuko))]);

    private bool event10() => !FirstVisit || eventController04.charaWalk(eventController04.Yuko, eventController04.MovePoint2);

    private bool event11()
    {
        if (FirstVisit)
        {
            eventController04.Yuko.Object.SetActive(false);
        }
        return true;
    }

    private bool event12() => !(FirstVisit && !RabbitWithHer) || eventController04.say(this, [new(W(talk_yucco), G(hide), G(hide))]);

    private bool event13()
    {
        saveController04.complete_Event04_09_FindBusstop();
        return eventController04.cutBack(eventController04.EventCamera3);
    }
}
