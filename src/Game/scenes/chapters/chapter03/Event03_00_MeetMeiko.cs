/*
 * Plays Meiko's arrival in chapter 03: she is shown, runs to the heroine, talks, walks to
 * MovePoint5 and is hidden again. One passage of the talk is read in the dark, between lightOff
 * and lightOn in the list. The last step writes the chapter 02 flag for the same meeting, so
 * EventController02 closes its own panel when that street is next set up.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// Her first arrival: Meiko runs up, glad to meet someone who is not a monster; she has been trapped in this dream
/// for about a year, and shows the heroine the way to her house before she goes.
/// </summary>
public sealed class Event03_00_MeetMeiko : Event_ChangeBgm1
{
    private static readonly Speakers YuccoSpeaks = new(W(talk_yucco), G(hide), G(talk_meiko));
    private static readonly Speakers MeikoSpeaks = new(G(talk_yucco), G(hide), W(talk_meiko));
    private static readonly Speakers MeikoAlone = new(W(hide), W(hide), W(talk_meiko));

    private readonly EventController03 eventController03;

    public Event03_00_MeetMeiko(EventController03 eventController) : base(eventController) => eventController03 = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        start, event1, event2, event3, event4, event5,
        eventController03.lightOff, event6, eventController03.lightOn, event7, event8, event9, event10, end,
    };

    private bool event1() => EventController03.show(eventController03.Meiko, true);

    private bool event2() => eventController03.charaRun(eventController03.Meiko, eventController03.HeroineObject, 20f);

    private bool event3() => eventController03.say(this, [MeikoAlone]);

    private bool event4() => eventController03.playerTurnaround(eventController03.Meiko.Object, 0.1f);

    private bool event5() => eventController03.say(this,
    [
        MeikoAlone,
        YuccoSpeaks,
        MeikoSpeaks,
        YuccoSpeaks,
        MeikoSpeaks,
        YuccoSpeaks,
        MeikoSpeaks,
        new(W(talk_yucco_awayright), G(hide), G(talk_meiko)),
        new(G(talk_yucco_awayright), G(hide), W(talk_meiko)),
    ]);

    private bool event6() => eventController03.say(this, [new(W(hide), W(hide), W(hide))]);

    private bool event7() => eventController03.say(this, [YuccoSpeaks, MeikoSpeaks]);

    private bool event8() => eventController03.charaWalk(eventController03.Meiko, eventController03.MovePoint5);

    /// <summary>
    /// Has to come after event8, or she would vanish before her walk to MovePoint5 is done.
    /// </summary>
    private bool event9() => EventController03.show(eventController03.Meiko, false);

    private bool event10()
    {
        // The key belongs to chapter 02 and is reached through the same settings store;
        // Event02_05_MeetMeiko writes it too, so whichever meeting comes first counts for the
        // street.
        new SaveController02(eventController03.Runtime.Settings).complete_Event02_05_MeetMeiko();
        return true;
    }
}
