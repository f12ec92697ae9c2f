/*
 * Handles the find of the second plush half and the rise of the two figures. It shows the find,
 * cuts to the event camera, plays the smoke, shows the figures, turns them one after the other and
 * cuts back. Its flag makes the next stage setup switch this panel off and switch on the one for
 * Event04_05_FindEnemies, which repeats the rise.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;

namespace Yume.Game.Scenes.Chapters;

/// <summary>She finds the head of the rabbit plush, and two figures rise from nothing and turn to her.</summary>
public sealed class Event04_04_FindRabbit2 : Event_ChangeBgm1
{
    private readonly EventController04 eventController04;
    private readonly SaveController04 saveController04;

    public Event04_04_FindRabbit2(EventController04 eventController) : base(eventController)
    {
        eventController04 = eventController;
        saveController04 = new SaveController04(eventController.Runtime.Settings);
    }

    public List<eventProcess> GetEventList() => new() { start, event1, event2, event3, event4, event5, event6, event7, event8, end };

    private bool BodyFound => saveController04.completed_Event04_03_FindRabbit1();

    private bool event1() => RabbitPlush.showFind(eventController04, this, BodyFound);

    /// <summary>
    /// This has to be paired with the cutBack in event7, as it switches off both views the heroine
    /// can walk in.
    /// </summary>
    private bool event2() => eventController04.cutTo(eventController04.EventCamera1);

    private bool event3() => eventController04.playRevealEffects();

    private bool event4() => eventController04.showEnemies();

    private bool event5() => eventController04.charaTurnaround(eventController04.Enemy1, eventController04.HeroineObject, 0.1f);

    private bool event6() => eventController04.charaTurnaround(eventController04.Enemy2, eventController04.HeroineObject, 0.1f);

    private bool event7() => eventController04.cutBack(eventController04.EventCamera1);

    /// <summary>
    /// The flag is set only after the whole scene. BodyFound reads the other half's flag, so it is
    /// the same here as in event1.
    /// </summary>
    private bool event8()
    {
        saveController04.complete_Event04_04_FindRabbit2();
        return RabbitPlush.storeLevel(eventController04, BodyFound);
    }
}
