/*
 * Plays the script bound to eventPanel11, which clears the crowd off the road. Two dark spells
 * between lightOff and lightOn hide the changes to the stage: event1 sets the scene up and event6
 * empties it. The talk and the two runs come between them and need the Ryotaro1 that event1 shows.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// Ryotaro runs at the crowd and off down the side road with every monster behind him; a scream, and the road is
/// clear. Dying here does not really kill, he said, and he is a fast runner.
/// </summary>
public sealed class Event07_11_AskRyotaro : Event_ChangeBgm1
{
    private readonly EventController07 eventController07;
    private readonly SaveController07 saveController07;

    public Event07_11_AskRyotaro(EventController07 eventController) : base(eventController)
    {
        eventController07 = eventController;
        // Built over the same settings as the controller's store, so the flag written in event6 is
        // the one read at the next stage start.
        saveController07 = new SaveController07(eventController.Runtime.Settings);
    }

    public List<eventProcess> GetEventList() => new()
    {
        start, eventController07.lightOff, event1, eventController07.lightOn, event2, event3, event4,
        eventController07.lightOff, event5, event6, eventController07.lightOn, end,
    };

    private bool event1()
    {
        eventController07.placeHeroine(eventController07.MovePoint3);
        eventController07.Ryotaro1.Object.SetActive(true);
        eventController07.Mountains.SetActive(true);
        // Panel 4 starts the sacrifice of the rabbit, which must not follow once Ryotaro has been
        // asked.
        eventController07.EventPanel4.SetActive(false);
        return true;
    }

    private bool event2() => eventController07.say(this,
    [
        new(W(talk_yucco), W(hide), W(hide)),
        new(G(talk_yucco), G(hide), W(talk_ryotaro)),
        new(W(talk_yucco_awayright), G(hide), G(talk_ryotaro)),
        new(G(talk_yucco_awayright), G(hide), W(talk_ryotaro)),
    ]);

    private bool event3() => eventController07.charaRun(eventController07.Ryotaro1, eventController07.MovePoint4);

    /// <summary>
    /// A second step, so that he passes MovePoint4 before he heads for MovePoint5.
    /// </summary>
    private bool event4() => eventController07.charaRun(eventController07.Ryotaro1, eventController07.MovePoint5);

    private bool event5() => eventController07.say(this, [new(W(hide), W(hide), W(talk_ryotaro))]);

    private bool event6()
    {
        eventController07.Ryotaro1.Object.SetActive(false);
        eventController07.Enemies1.SetActive(false);
        eventController07.Mountains.SetActive(true);
        eventController07.EventPanel10.SetActive(false);
        // load_Event07_11_AskRyotaro rebuilds the stage from this flag. A change made in this step
        // that must outlast the visit needs its counterpart there.
        saveController07.complete_Event07_11_AskRyotaro();
        return true;
    }
}
