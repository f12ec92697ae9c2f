/*
 * Replays the rise of the two figures with the same camera, smoke and turning steps as
 * Event04_04_FindRabbit2, but with no plush and no dialogue. Its panel is switched on at stage
 * setup only when that event's flag is set. No flag is written here, which is why the scene can
 * play again on a later visit.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Once the plush head has been found, the two figures rise again at each visit, without a word.</summary>
public sealed class Event04_05_FindEnemies : Event_DeferredBgm
{
    private readonly EventController04 eventController04;

    public Event04_05_FindEnemies(EventController04 eventController) : base(eventController) => eventController04 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, event3, event4, event5, event6, end };

    private bool event1() => eventController04.cutTo(eventController04.EventCamera1);

    private bool event2() => eventController04.playRevealEffects();

    /// <summary>
    /// The figures must be active before event4 and event5 turn them, one after the other.
    /// </summary>
    private bool event3() => eventController04.showEnemies();

    private bool event4() => eventController04.charaTurnaround(eventController04.Enemy1, eventController04.HeroineObject, 0.1f);

    private bool event5() => eventController04.charaTurnaround(eventController04.Enemy2, eventController04.HeroineObject, 0.1f);

    private bool event6() => eventController04.cutBack(eventController04.EventCamera1);
}
