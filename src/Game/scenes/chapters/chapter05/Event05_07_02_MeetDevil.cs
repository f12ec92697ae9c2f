/*
 * Plays the short repeat talk with the devil, framed by his music. playEvent4Bgm_Begin comes
 * before start and playDefaultBgm after end, so the music covers the whole exchange and is put
 * back last. Nothing is stored, and the script leaves its own panel alone.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Spoken to again at the crossing, the devil shrugs: what will happen will happen.</summary>
public sealed class Event05_07_02_MeetDevil : Event_DeferredBgm
{
    private readonly EventController05 eventController05;

    public Event05_07_02_MeetDevil(EventController05 eventController) : base(eventController) => eventController05 = eventController;

    public List<eventProcess> GetEventList() =>
        new() { eventController05.playEvent4Bgm_Begin, start, event1, event2, event3, end, eventController05.playDefaultBgm };

    private bool event1() => eventController05.charaTurnaround(eventController05.Devil, eventController05.HeroineObject, 0.1f);

    /// <summary>
    /// Runs once the devil has finished turning, so the two face each other before event3 speaks.
    /// </summary>
    private bool event2() => eventController05.playerTurnaround(eventController05.Devil.Object, 0.1f);

    private bool event3() => eventController05.say(this, [new(W(hide), W(hide), W(talk_devil))]);
}
