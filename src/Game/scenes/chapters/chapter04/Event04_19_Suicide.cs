/*
 * Plays the fall behind the school without showing it: words in the light, more words in the dark,
 * then a changed ground when the light returns. Its flag, set last, makes the next stage setup
 * show the ground as this event left it and switch the panel off.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Behind the school a long scream comes from above; in the dark, a heavy sound; then the stains on the ground.</summary>
public sealed class Event04_19_Suicide : Event_DeferredBgm
{
    private static readonly Speakers Narration = new(W(hide), W(hide), W(hide));

    private readonly EventController04 eventController04;

    public Event04_19_Suicide(EventController04 eventController) : base(eventController) => eventController04 = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        start, event1, eventController04.lightOff, event2, event3, eventController04.lightOn, event4, end,
    };

    private bool event1() => eventController04.say(this, [Narration]);

    private bool event2() => eventController04.say(this, [Narration]);

    /// <summary>
    /// Must stay between lightOff and lightOn, or the swap of the two objects would be seen.
    /// </summary>
    private bool event3()
    {
        eventController04.Suicide1.SetActive(false);
        eventController04.Suicide2.SetActive(true);
        return true;
    }

    /// <summary>
    /// The flag alone carries the result over, as the objects switched in event3 are set afresh
    /// from it at stage setup.
    /// </summary>
    private bool event4()
    {
        new SaveController04(eventController04.Runtime.Settings).complete_Event04_19_Suicide();
        return true;
    }
}
