/*
 * Leads Meiko's meeting from her turn towards the heroine through a long exchange, a passage with
 * the lights off and two closing lines, then stores that it has happened. Both talks draw on the
 * shared YuccoSpeaks and MeikoSpeaks rows, where only the white tint moves. EventController02
 * reads the stored flag when it sets up the stage and switches the panel off.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using Yume.Game.State;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Meiko, the only person here who looks like a person, has been trapped in this town for about a year.</summary>
public sealed class Event02_05_MeetMeiko : Event_ChangeBgm1
{
    private static readonly Speakers YuccoSpeaks = new(W(talk_yucco), G(hide), G(talk_meiko));
    private static readonly Speakers MeikoSpeaks = new(G(talk_yucco), G(hide), W(talk_meiko));

    private readonly EventController02 eventController02;

    public Event02_05_MeetMeiko(EventController02 eventController) : base(eventController) => eventController02 = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        start, event1, event2, eventController02.lightOff, event3, eventController02.lightOn, event4, event5, end,
    };

    private bool event1() => eventController02.charaTurnaround(eventController02.Meiko, eventController02.HeroineObject, 0.1f);

    private bool event2() => eventController02.say(this,
    [
        new(W(hide), W(hide), W(talk_meiko)),
        YuccoSpeaks,
        MeikoSpeaks,
        YuccoSpeaks,
        MeikoSpeaks,
        YuccoSpeaks,
        MeikoSpeaks,
        new(W(talk_yucco_awayright), G(hide), G(talk_meiko)),
        new(G(talk_yucco_awayright), G(hide), W(talk_meiko)),
    ]);

    /// <summary>
    /// No slot has a face here; the step has to stay between lightOff and lightOn in the list to be
    /// read in the dark.
    /// </summary>
    private bool event3() => eventController02.say(this, [new(W(hide), W(hide), W(hide))]);

    private bool event4() => eventController02.say(this, [YuccoSpeaks, MeikoSpeaks]);

    /// <summary>
    /// Placed after the last talk, so the meeting counts as done only once it has been read.
    /// </summary>
    private bool event5()
    {
        new SaveController02(eventController02.Runtime.Settings).complete_Event02_05_MeetMeiko();
        return true;
    }
}
