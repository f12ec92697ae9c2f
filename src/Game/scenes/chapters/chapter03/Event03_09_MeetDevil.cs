/*
 * Stages the meeting with the devil as one ordered list of steps, each a small call on
 * EventController03 that moves a character, shows or hides it, or runs a talk. He is shown, walks
 * up, talks, walks away and vanishes behind smoke, after which she runs to where he stood. The
 * completion flag comes last, and EventController03 uses it to switch this event's panel off on
 * later arrivals.
 */
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// A pale figure in black walks up and speaks to her, knowing whose wish this world is and not telling; he walks
/// off and is gone in a puff of smoke. Only when she has taken it in is the meeting kept.
/// </summary>
public sealed class Event03_09_MeetDevil : Event_DeferredBgm
{
    private static readonly Speakers YuccoSpeaks = new(W(talk_yucco), G(hide), G(talk_devil));
    private static readonly Speakers DevilSpeaks = new(G(talk_yucco), G(hide), W(talk_devil));
    private static readonly Speakers YuccoAlone = new(W(talk_yucco), G(hide), G(hide));

    private readonly EventController03 eventController03;

    public Event03_09_MeetDevil(EventController03 eventController) : base(eventController) => eventController03 = eventController;

    /// <summary>
    /// The event's own music begins ahead of start, and the default music returns after her run in
    /// event12, before her last words.
    /// </summary>
    public List<eventProcess> GetEventList() => new()
    {
        eventController03.playEvent4Bgm_Begin, start, event1, event2, event3, event4, event5, event6, event7, event8,
        event9, event10, event11, event12, eventController03.playDefaultBgm, event13, event14, end,
    };

    private Charactor Devil => eventController03.Devil;

    private bool event1() => EventController03.show(Devil, true);

    private bool event2() => eventController03.charaWalk(Devil, eventController03.MovePoint1);

    private bool event3() => eventController03.charaWalk(Devil, eventController03.HeroineObject, 20f);

    private bool event4() => eventController03.charaTurnaround(Devil, eventController03.HeroineObject, 0.1f);

    private bool event5() => eventController03.say(this, [new(W(hide), W(hide), W(talk_devil))]);

    private bool event6() => eventController03.playerTurnaround(Devil.Object, 0.1f);

    private bool event7() => eventController03.say(this,
        [new(G(hide), G(hide), W(talk_devil)), YuccoSpeaks, DevilSpeaks, YuccoSpeaks, DevilSpeaks]);

    private bool event8() => eventController03.charaWalk(Devil, eventController03.MovePoint2);

    /// <summary>
    /// Comes two steps before event11 hides him, so the smoke is already playing when he
    /// disappears.
    /// </summary>
    private bool event9()
    {
        eventController03.Smoke1.Object.SetActive(true);
        eventController03.Smoke1.Play();
        return true;
    }

    private bool event10() => eventController03.say(this, [YuccoAlone]);

    private bool event11() => EventController03.show(Devil, false);

    /// <summary>
    /// He is hidden by now, but his object still holds its position and so serves as the target.
    /// </summary>
    private bool event12() => eventController03.playerRun(Devil.Object, 5f);

    private bool event13() => eventController03.say(this, [YuccoAlone]);

    private bool event14()
    {
        new SaveController03(eventController03.Runtime.Settings).complete_Event03_09_MeetDevil();
        return true;
    }
}
