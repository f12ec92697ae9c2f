/*
 * Plays one fixed list of steps for every visit to the ceremony; steps that do not apply return
 * true at once and are passed over. Two conditions, read afresh from the saved flags, choose what
 * is seen: First for the search, Both for the rabbit's return. A later visit without the whole
 * plush thus comes down to the camera cut, the girl's words in event9 and the closing fade. The
 * flags written at the end decide how EventController04 sets up the ceremony ground next time.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using Yume.Game.State;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// The ceremony ground. The first time, behind fades, a girl in black searches in panic for something she lost,
/// and the ceremony set is taken away. Every time she despairs of finding it. If the heroine carries the whole
/// rabbit plush, it comes alive, goes to the girl, who begs its pardon and vanishes, and the rabbit stays with the
/// heroine. Without the whole plush, the panels round the ground bring the ceremony back when she returns.
/// </summary>
public sealed class Event04_11_01_EnterCeremony : Event_ChangeBgm1
{
    private static readonly Speakers Girl = new(W(talk_girl_black), W(hide), W(hide));
    private static readonly Speakers GirlToHer = new(G(talk_yucco), G(hide), W(talk_girl_black));
    private static readonly Speakers HerToGirl = new(W(talk_yucco), G(hide), G(talk_girl_black));

    private readonly EventController04 eventController04;
    private readonly SaveController04 saveController;

    public Event04_11_01_EnterCeremony(EventController04 eventController) : base(eventController)
    {
        eventController04 = eventController;
        saveController = new SaveController04(eventController.Runtime.Settings);
    }

    /// <summary>
    /// Order matters: each change of place or scenery in the search sits between a lightOff and a
    /// lightOn so that it happens unseen. The last fade uses the controller's own steps, because
    /// event24 has to cut back on every visit.
    /// </summary>
    public List<eventProcess> GetEventList() => new()
    {
        start, lightOff_FirstEvent, event1, lightOn_FirstEvent, event2, lightOff_FirstEvent, event2_2, lightOn_FirstEvent,
        event3, event4, lightOff_FirstEvent, event5, lightOn_FirstEvent, event6, event7, lightOff_FirstEvent, event8,
        lightOn_FirstEvent, event9, lightOff_FirstEvent, lightOn_FirstEvent, event10, event10_2, event11, event12, event13,
        event14, event15, event16, event17, event18, event19, event20, event21, event22, event23,
        eventController04.lightOff, event24, eventController04.lightOn, end,
    };

    /// <summary>The first ceremony: the girl's search is shown only once.</summary>
    private bool First => !saveController.completed_Event04_11_EnterCeremony1();

    /// <summary>The heroine carries the whole plush.</summary>
    private bool Both => saveController.completed_Event04_03_FindRabbit1() && saveController.completed_Event04_04_FindRabbit2();

    /// <summary>
    /// Returning true skips the fade on later visits; otherwise the controller's result decides
    /// when the step is finished.
    /// </summary>
    private bool lightOff_FirstEvent() => !First || eventController04.lightOff();

    private bool lightOn_FirstEvent() => !First || eventController04.lightOn();

    /// <summary>
    /// Has no condition: the camera and the heroine's place are set on later visits too, since
    /// event9 follows in any case.
    /// </summary>
    private bool event1()
    {
        eventController04.cutTo(eventController04.EventCamera4);
        return eventController04.putPlayerAt(eventController04.MovePoint3);
    }

    private bool event2() => !First || eventController04.say(this, [new(W(talk_yucco_surprised), W(hide), W(hide)), Girl, Girl]);

    /// <summary>
    /// Runs in the dark, so the ceremony set is gone when the light returns.
    /// </summary>
    private bool event2_2()
    {
        if (First)
        {
            eventController04.Ceremony.SetActive(false);
        }
        return true;
    }

    private bool event3() => !First || eventController04.say(this, [Girl]);

    private bool event4() => !First || eventController04.charaWalk(eventController04.Yuko_Black, eventController04.MovePoint4);

    /// <summary>
    /// Puts her back at MovePoint5 in the dark, so that event7 can walk her to MovePoint4 once
    /// more.
    /// </summary>
    private bool event5() => !First || EventController.putAt(eventController04.Yuko_Black.Object, eventController04.MovePoint5);

    private bool event6() => !First || eventController04.say(this, [Girl]);

    private bool event7() => !First || eventController04.charaWalk(eventController04.Yuko_Black, eventController04.MovePoint4);

    private bool event8() => !First || EventController.putAt(eventController04.Yuko_Black.Object, eventController04.MovePoint5);

    private bool event9() => eventController04.say(this, [Girl]);

    private bool event10() => !Both || eventController04.playEvent2Bgm_Begin();

    private bool event10_2() => !Both || eventController04.charaTurnaround(eventController04.Yuko_Black, eventController04.HeroineObject, 0.1f);

    private bool event11() => !Both || eventController04.say(this, [GirlToHer, HerToGirl, GirlToHer, HerToGirl]);

    private bool event12() => !Both || EventController.playEffect(eventController04.Shockwave1, eventController04.MovePoint6);

    /// <summary>
    /// Brings the rabbit in where event12 played the shockwave.
    /// </summary>
    private bool event13()
    {
        if (!Both)
        {
            return true;
        }
        // False keeps this step current, so it is called again until the wait is over.
        if (!eventController04.timeWait(1000))
        {
            return false;
        }
        // Placed before it is switched on, so it does not appear first at its old position.
        EventController.putAt(eventController04.Rabbit.Object, eventController04.MovePoint6);
        eventController04.Rabbit.Object.SetActive(true);
        return true;
    }

    private bool event14() => !Both || eventController04.say(this, [new(W(talk_yucco_surprised), G(hide), G(talk_girl_black))]);

    private bool event15() => !Both || eventController04.charaWalk(eventController04.Rabbit, eventController04.Yuko_Black.Object, 10f);

    private bool event16() => !Both || eventController04.say(this,
    [
        new(G(talk_yucco_surprised), G(hide), W(talk_girl_black)),
        new(G(talk_yucco_surprised), G(hide), W(talk_girl_black)),
    ]);

    private bool event17() => !Both || eventController04.say(this, [HerToGirl]);

    /// <summary>
    /// The effect is started at her position and she is switched off in the same step, so she goes
    /// as it plays.
    /// </summary>
    private bool event18()
    {
        if (Both)
        {
            EventController.playEffect(eventController04.Effect3, eventController04.Yuko_Black.Object);
            eventController04.Yuko_Black.Object.SetActive(false);
        }
        return true;
    }

    /// <summary>
    /// Her object is inactive by now, but it still has a position and serves as the place to walk
    /// to.
    /// </summary>
    private bool event19() => !Both || eventController04.playerWalk(eventController04.Yuko_Black.Object, 0.5f);

    private bool event20() => !Both || eventController04.say(this, [new(W(talk_yucco_awayright), W(hide), W(hide))]);

    private bool event21() => !Both || eventController04.playerTurnaround(eventController04.Rabbit.Object, 0.1f);

    private bool event22() => !Both || eventController04.say(this,
    [
        new(W(talk_yucco), G(hide), G(talk_rabbit)),
        new(G(talk_yucco), G(hide), W(talk_rabbit)),
        new(W(talk_yucco_close), G(hide), G(talk_rabbit)),
    ]);

    /// <summary>
    /// Only the figure in the scene is switched off; that the heroine has the rabbit is recorded by
    /// the key item level in event24.
    /// </summary>
    private bool event23()
    {
        if (Both)
        {
            eventController04.Rabbit.Object.SetActive(false);
        }
        return true;
    }

    /// <summary>
    /// Writes the outcome in the dark and leaves the event camera. The flags come last because
    /// First must stay true through the steps above.
    /// </summary>
    private bool event24()
    {
        if (First)
        {
            saveController.complete_Event04_11_EnterCeremony1();
        }
        // The second flag keeps the girl hidden and the ring of panels off at the next stage
        // setup. Level_100 is the level Event04_09_FindBusstop checks before the passing girl
        // turns to the heroine.
        if (Both)
        {
            saveController.complete_Event04_11_EnterCeremony2();
            saveController.save_KeyItem3Status(SaveController.KeyItemStatus.Level_100);
            eventController04.Update_KeyItem3();
        }
        else
        {
            // Crossing one of these panels on the way out switches the ceremony panel on again and
            // the ring off.
            eventController04.setCeremonyRing(true);
        }
        return eventController04.cutBack(eventController04.EventCamera4);
    }
}
