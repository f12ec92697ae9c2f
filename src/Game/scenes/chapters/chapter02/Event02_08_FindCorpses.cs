/*
 * Plays one long bubble step with the victim and then stores the completion flag.
 * EventController02 reads that flag when it sets up the stage and deactivates eventPanel7, so the
 * talk is not offered again.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using Yume.Game.State;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Down the alley a mauled man who cannot die tells of a white-faced man with a dog who called himself a devil.</summary>
public sealed class Event02_08_FindCorpses : Event_ChangeBgm1
{
    private static readonly Speakers YuccoAsks = new(W(talk_yucco), G(hide), G(talk_enemy));
    private static readonly Speakers VictimAnswers = new(G(talk_yucco), G(hide), W(talk_enemy));

    private readonly EventController02 eventController02;

    public Event02_08_FindCorpses(EventController02 eventController) : base(eventController) => eventController02 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, end };

    /// <summary>
    /// The victim keeps the right slot, white when he answers and gray when she speaks to him; the
    /// first and last records hide him and leave the heroine alone.
    /// </summary>
    private bool event1() => eventController02.say(this,
    [
        new(W(talk_yucco), W(hide), W(hide)),
        VictimAnswers,
        new(W(talk_yucco_surprised), G(hide), G(talk_enemy)),
        VictimAnswers,
        YuccoAsks,
        VictimAnswers,
        new(W(talk_yucco), G(hide), G(hide)),
    ]);

    private bool event2()
    {
        new SaveController02(eventController02.Runtime.Settings).complete_Event02_08_FindCorpses();
        return true;
    }
}
