/*
 * Runs the finding of the first letter as an ordered list of steps: the heroine walks to it and
 * picks it up, Ryotaro arrives, they talk, and the note is read in the dark. Walks, turns and
 * talks hand back the controller's own result as the step's result, while steps that only switch
 * objects return true at once. Progress is recorded in the last step alone.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// A letter in the school yard, more a suicide note than a letter. Ryotaro, safe after all, comes to the light
/// and knows the hand: it is Mei's, his childhood friend, shut in since she was attacked. This is her dream.
/// </summary>
public sealed class Event07_06_FindLetter1 : Event_ChangeBgm2
{
    private static readonly Speakers Yucco = new(W(talk_yucco), W(hide), W(hide));
    private static readonly Speakers Ryotaro = new(G(talk_yucco), G(hide), W(talk_ryotaro));

    private readonly EventController07 eventController07;

    public Event07_06_FindLetter1(EventController07 eventController) : base(eventController) => eventController07 = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        start, event1, event2, event3, event4, event5, event6, event7, event8, event9, event10, event11,
        eventController07.lightOff, event12, eventController07.lightOn, event13, event14, end,
    };

    private bool event1() => eventController07.playerTurnaround(eventController07.MovePoint7, 0.1f);

    private bool event2() => eventController07.playerWalk(eventController07.MovePoint7, 3f);

    private bool event3() => eventController07.say(this, [Yucco]);

    private bool event4()
    {
        // The letter vanishes between two of her lines, so it lies there for the first and is gone
        // for the second.
        eventController07.Letter1.SetActive(false);
        return true;
    }

    private bool event5() => eventController07.say(this, [Yucco]);

    private bool event6()
    {
        // He must be active before event7 walks him to MovePoint8.
        eventController07.Ryotaro2.Object.SetActive(true);
        return true;
    }

    private bool event7() => eventController07.charaWalk(eventController07.Ryotaro2, eventController07.MovePoint8);

    private bool event8() => eventController07.say(this, [Ryotaro]);

    private bool event9() => eventController07.playerTurnaround(eventController07.Ryotaro2.Object, 0.1f);

    /// <summary>
    /// One call carries the whole exchange, its portrait sets in speaking order: her surprised face
    /// serves the first two, the plain one the third.
    /// </summary>
    private bool event10() => eventController07.say(this,
    [
        new(W(talk_yucco_surprised), G(hide), G(talk_ryotaro)),
        new(G(talk_yucco_surprised), G(hide), W(talk_ryotaro)),
        new(W(talk_yucco), G(hide), G(talk_ryotaro)),
    ]);

    /// <summary>
    /// The target is the heroine herself, not a fixed point, so he goes to wherever event2 left
    /// her.
    /// </summary>
    private bool event11() => eventController07.charaWalk(eventController07.Ryotaro2, eventController07.HeroineObject, 15f);

    // The note itself, read on black.
    private bool event12() => eventController07.say(this, [new(W(hide), W(hide), W(hide))]);

    private bool event13() => eventController07.say(this, [Ryotaro]);

    private bool event14()
    {
        new SaveController07(eventController07.Runtime.Settings).complete_Event07_06_FindLetter1();
        // Event07_07_FindLetter2 also ends with this call, so finding both letters makes it run
        // twice.
        eventController07.raiseKeyItem1();
        eventController07.EventPanel8.SetActive(true);
        EventController07.switchCamera(eventController07.MainCamera, eventController07.EventCamera2);
        return true;
    }
}
