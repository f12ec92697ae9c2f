/*
 * Plays the baseball scene from the boys' call to their talk about pacts. The heroine answers,
 * walks to her place and turns to face MovePoint8_2; after a blackout the game is over and the
 * second boy comes across to join the talk. Each step waits for the one before it, so nobody
 * speaks while still walking.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// Two boys playing baseball on the empty lot ask her to pitch; afterwards they tell her the rule of devil pacts:
/// what you give up must never be taken back.
/// </summary>
public sealed class Event05_12_PlayBaseball : Event_ChangeBgm1
{
    private readonly EventController05 eventController05;

    public Event05_12_PlayBaseball(EventController05 eventController) : base(eventController) => eventController05 = eventController;

    public List<eventProcess> GetEventList()
    {
        EventController05 c = eventController05;
        // No step stands between lightOff and lightOn: the pitching itself is not shown, and the
        // dark stands for it.
        return new()
        {
            start, event1, event2, event3, event4, event5, c.lightOff, c.lightOn, event6, event7, event8, event9, end,
        };
    }

    private bool event1() => eventController05.say(this, [new(W(hide), W(hide), W(talk_child_blue))]);

    private bool event2() => eventController05.playerTurnaround(eventController05.Child1.Object, 0.1f);

    private bool event3() => eventController05.say(this, [new(W(talk_yucco_close), G(hide), G(talk_child_blue))]);

    private bool event4() => eventController05.playerWalk(eventController05.MovePoint8_1, 0.5f);

    /// <summary>
    /// The target here is a bare point, not a character, and only sets the direction she faces.
    /// </summary>
    private bool event5() => eventController05.playerTurnaround(eventController05.MovePoint8_2, 0.1f);

    private bool event6() => eventController05.say(this, [new(G(talk_yucco_close), G(hide), W(talk_child_blue))]);

    /// <summary>
    /// Child2 arrives before event8, the first step to show the talk_child_green portrait.
    /// </summary>
    private bool event7() => eventController05.charaWalk(eventController05.Child2, eventController05.MovePoint8_3);

    private bool event8() => eventController05.say(this,
    [
        new(G(talk_yucco), W(talk_child_green), G(talk_child_blue)),
        new(W(talk_yucco_awayright), G(talk_child_green), G(talk_child_blue)),
        new(G(talk_yucco_awayright), G(talk_child_green), W(talk_child_blue)),
    ]);

    /// <summary>
    /// On a later visit load_Event05_12_PlayBaseball reads this flag, switches panel 12 off and
    /// puts Child2 at MovePoint8_3, where event7 sent him.
    /// </summary>
    private bool event9()
    {
        new SaveController05(eventController05.Runtime.Settings).complete_Event05_12_PlayBaseball();
        return true;
    }
}
