/*
 * Handles the find of one half of the plush, while Event04_04_FindRabbit2 handles the other. The
 * halves can be found in either order, so both steps ask whether the other half's flag is set and
 * pass the answer to RabbitPlush.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Under a tree she finds the body of a rabbit plush.</summary>
public sealed class Event04_03_FindRabbit1 : Event_ChangeBgm1
{
    private readonly EventController04 eventController04;
    private readonly SaveController04 saveController04;

    public Event04_03_FindRabbit1(EventController04 eventController) : base(eventController)
    {
        eventController04 = eventController;
        saveController04 = new SaveController04(eventController.Runtime.Settings);
    }

    public List<eventProcess> GetEventList() => new() { start, event1, event2, end };

    private bool HeadFound => saveController04.completed_Event04_04_FindRabbit2();

    private bool event1() => RabbitPlush.showFind(eventController04, this, HeadFound);

    /// <summary>
    /// Found first, this half stores its level with HeadFound false; found second, with HeadFound
    /// true. Setting this event's own flag does not alter HeadFound.
    /// </summary>
    private bool event2()
    {
        saveController04.complete_Event04_03_FindRabbit1();
        return RabbitPlush.storeLevel(eventController04, HeadFound);
    }
}
