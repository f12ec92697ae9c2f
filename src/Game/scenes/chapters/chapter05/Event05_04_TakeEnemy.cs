using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// The monster bursts out of the alley onto the gossiping classmates: the heroine ducks out of sight, two of the
/// girls flee down the street with the monster after them, and the third backs against the wall and stays.
/// </summary>
public sealed class Event05_04_TakeEnemy : Event_DeferredBgm
{
    private readonly EventController05 eventController05;

    // Each leg of the flight, once arrived, stays arrived: a girl goes on to her second point from the next call.
    private bool result1_1;
    private bool result1_2;
    private bool result2;
    private bool result3_1;
    private bool result3_2;
    private bool result4_1;
    private bool result4_2;

    // Where the scene's end is stored, made with the event so that its last step makes nothing mid-play.
    private readonly SaveController05 store;

    public Event05_04_TakeEnemy(EventController05 eventController) : base(eventController)
    {
        eventController05 = eventController;
        store = new SaveController05(eventController.Runtime.Settings);
    }

    public List<eventProcess> GetEventList() => new() { start, event1, event2, event3, event4, event5, event6, end };

    private bool event1()
    {
        eventController05.HeroineObject.SetActive(false);
        return true;
    }

    private bool event2() => eventController05.say(this, [new(W(talk_girl), W(talk_girl), W(talk_girl))]);

    private bool event3()
    {
        EventController05 c = eventController05;
        if (!result1_1)
        {
            result1_1 = c.charaWalk(c.Classmate1, c.MovePoint1_1);
        }
        else
        {
            result1_2 = c.charaWalk(c.Classmate1, c.MovePoint1_2);
        }
        result2 = c.charaWalk(c.Classmate2, c.MovePoint2);
        if (!result3_1)
        {
            result3_1 = c.charaWalk(c.Classmate3, c.MovePoint3_1);
        }
        else
        {
            result3_2 = c.charaWalk(c.Classmate3, c.MovePoint3_2);
        }
        return result1_1 && result1_2 && result2 && result3_1 && result3_2;
    }

    private bool event4() => eventController05.say(this, [new(W(talk_enemy), W(hide), W(hide))]);

    private bool event5()
    {
        EventController05 c = eventController05;
        if (!result4_1)
        {
            result4_1 = c.charaRun(c.Enemy1, c.MovePoint4_1);
            return false;
        }
        result4_2 = c.charaRun(c.Enemy1, c.MovePoint4_2);
        return result4_2;
    }

    private bool event6()
    {
        EventController05 c = eventController05;
        store.complete_Event05_04_TakeEnemy();
        c.EventPanel6.SetActive(true);
        c.HeroineObject.SetActive(true);
        c.Enemy1.Object.SetActive(false);
        c.Classmate1.Object.SetActive(false);
        c.Classmate3.Object.SetActive(false);
        return true;
    }
}
