using Yume.Engine.Math;
using Yume.Game.Core;
using Yume.Game.Core.Events;
using Yume.Game.Scenes.Chapters;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// She made the train, but it is empty and no announcement comes; she sets off through the carriages. Then the
/// lights and every sound go out, and she is alone in the dark for good. The black turns slowly to red.
/// </summary>
public sealed class Event_End01_01_Ending
{
    private const float RedPerStep = 0.01f;

    private readonly EventController_End01 eventController;

    public Event_End01_01_Ending(EventController_End01 eventController) => this.eventController = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        event1, eventController.lightOn, event2, eventController.stopBgm, event3, event4,
        eventController.playGameOverBgm_Begin, event5, event6, event7,
    };

    private static Speakers Yucco(Dialogue.CharaTalkController.Texture face) => new(W(face), W(hide), W(hide));

    private static Speakers Nobody => new(W(hide), W(hide), W(hide));

    private bool event1()
    {
        EventBracket.Freeze(eventController);
        return true;
    }

    private bool event2() => eventController.say(this, [Yucco(talk_yucco_surprised), Yucco(talk_yucco), Yucco(talk_yucco_awayright), Yucco(talk_yucco)]);

    // The carriage goes black at once: no fade.
    private bool event3()
    {
        if (eventController.Blackout is { } overlay)
        {
            overlay.Color = Color.Black;
            overlay.Object.SetActive(true);
        }
        return true;
    }

    private bool event4() => eventController.say(this, [Nobody, Nobody, Nobody, Nobody, Nobody, Nobody, Nobody, Nobody]);

    // The black floods red: the channel climbs past full and is never clamped, so the step ends just past 1.
    private bool event5()
    {
        if (eventController.Blackout is not { } overlay || overlay.Color.R > 1f)
        {
            return true;
        }
        overlay.Color = overlay.Color with { R = overlay.Color.R + RedPerStep };
        return false;
    }

    private bool event6() => eventController.theEnd(this);

    private bool event7() => eventController.finish();
}
