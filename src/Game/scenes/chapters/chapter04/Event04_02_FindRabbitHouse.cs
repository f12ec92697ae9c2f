/*
 * Plays the hutch scene as a list of steps run in order, where a step that returns true is
 * finished and lets the next one begin. The stains are switched on between lightOff and lightOn,
 * so they are simply there when the view returns. The last step before end sets the completion
 * flag, from which EventController04 shows the stains again and switches this panel off when the
 * stage is next set up.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>At the rabbit hutch her head swims; when the dark lifts, blood runs from the empty hutch across the ground.</summary>
public sealed class Event04_02_FindRabbitHouse : Event_ChangeBgm1
{
    private readonly EventController04 eventController04;

    public Event04_02_FindRabbitHouse(EventController04 eventController) : base(eventController) => eventController04 = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        start, event1, eventController04.lightOff, event2, eventController04.lightOn, event3, event4, end,
    };

    private bool event1() => eventController04.say(this, [new(W(talk_yucco_awayright), W(hide), W(hide))]);

    private bool event2()
    {
        eventController04.BloodStain1.SetActive(true);
        eventController04.BloodStain2.SetActive(true);
        return true;
    }

    private bool event3() => eventController04.say(this, [new(W(talk_yucco_surprised), W(hide), W(hide))]);

    private bool event4()
    {
        new SaveController04(eventController04.Runtime.Settings).complete_Event04_02_FindRabbitHouse();
        return true;
    }
}
