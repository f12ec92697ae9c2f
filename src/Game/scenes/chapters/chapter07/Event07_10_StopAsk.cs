/*
 * Plays the script bound to eventPanel10, in which she speaks once and then event2 rearranges the
 * stage between lightOff and lightOn, so that the swap stays behind the dark screen.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>She will not ask Ryotaro to run into that crowd: it is too dangerous. The way stays closed.</summary>
public sealed class Event07_10_StopAsk : Event_ChangeBgm1
{
    private readonly EventController07 eventController07;

    public Event07_10_StopAsk(EventController07 eventController) : base(eventController) => eventController07 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, eventController07.lightOff, event2, eventController07.lightOn, end };

    private bool event1() => eventController07.say(this, [new(W(talk_yucco_awayright), W(hide), W(hide))]);

    private bool event2()
    {
        eventController07.Mountains.SetActive(true);
        eventController07.EventPanel2.SetActive(true);
        // Panel 11 starts Event07_11_AskRyotaro, so this withdraws the other choice. No flag is
        // stored, so initializeStage rebuilds nothing of it on a later visit.
        eventController07.EventPanel11.SetActive(false);
        return true;
    }
}
