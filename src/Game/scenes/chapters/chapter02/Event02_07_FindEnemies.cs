/*
 * Reveals three monsters in turn: each turn towards the heroine is followed by a bubble that adds
 * a portrait, left, centre, then right. After a shared record and the heroine's reaction, event8
 * starts the hunt and event9 stores the flag. With that flag EventController02 wakes the monsters
 * again and shuts this panel on a later visit.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using Yume.Game.State;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Three monsters turn round one after another; their hands are red, and from now on they hunt her.</summary>
public sealed class Event02_07_FindEnemies : Event_ChangeBgm1
{
    private readonly EventController02 eventController02;

    public Event02_07_FindEnemies(EventController02 eventController) : base(eventController) => eventController02 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, event3, event4, event5, event6, event7, event8, event9, end };

    private bool event1() => eventController02.charaTurnaround(eventController02.Enemy4, eventController02.HeroineObject, 0.1f);

    private bool event2() => eventController02.say(this, [new(W(talk_enemy), W(hide), W(hide))]);

    private bool event3() => eventController02.charaTurnaround(eventController02.Enemy5, eventController02.HeroineObject, 0.1f);

    /// <summary>
    /// The row fills from the left: the first face stays on, now gray, while the new speaker is
    /// white in the centre and the right is still hidden; event6 goes on in the same way.
    /// </summary>
    private bool event4() => eventController02.say(this, [new(G(talk_enemy), W(talk_woman2), G(hide))]);

    private bool event5() => eventController02.charaTurnaround(eventController02.EnemyGirl1, eventController02.HeroineObject, 0.1f);

    private bool event6() => eventController02.say(this, [new(G(talk_enemy), G(talk_woman2), W(talk_enemy))]);

    private bool event7() => eventController02.say(this,
        [new(W(talk_enemy), W(talk_woman2), W(talk_enemy)), new(W(talk_yucco_surprised), W(hide), W(hide))]);

    private bool event8()
    {
        eventController02.wakeEnemies();
        return true;
    }

    private bool event9()
    {
        new SaveController02(eventController02.Runtime.Settings).complete_Event02_07_FindEnemies();
        return true;
    }
}
