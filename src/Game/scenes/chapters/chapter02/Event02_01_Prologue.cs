using Yume.Game.Core;
using Yume.Game.Core.Events;
using Yume.Game.State;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// The opening of the dream: she wakes in the street, speaks to a figure and is killed; she comes back, dies
/// again, and learns that dying here no longer wakes her. Then she sets out to find the dreamer.
/// </summary>
public sealed class Event02_01_Prologue : Event_DeferredBgm
{
    private const float ZoomedSize = 25f;
    private const float ZoomSpeed = 0.3f;

    private readonly EventController02 eventController02;

    // The main camera's size before the close-up, put back at each return to life.
    private readonly float defaultZoom;

    // Where the prologue's end is stored, made with the event so that its last step makes nothing mid-play.
    private readonly SaveController02 store;

    public Event02_01_Prologue(EventController02 eventController) : base(eventController)
    {
        eventController02 = eventController;
        defaultZoom = eventController.MainCamera1.OrthographicSize;
        store = new SaveController02(eventController.Runtime.Settings);
    }

    public List<eventProcess> GetEventList() => new()
    {
        start, event1, event2, event3, event4, event5, event6, event7,
        eventController02.playChaseBgm_Begin, event8, event9, event10, event11, event12,
        eventController02.lightOff, event13, eventController02.lightOn, eventController02.playDefaultBgm,
        event14, event5, event9, event11, event15,
        eventController02.lightOff, event13, eventController02.lightOn, eventController02.playDefaultBgm,
        event16, eventController02.lightOff, event17, eventController02.lightOn, event18, event19, end,
    };

    private static Speakers Yucco(Dialogue.CharaTalkController.Texture face) => new(W(face), W(hide), W(hide));

    private bool event1() => eventController02.say(this, [Yucco(talk_yucco)]);

    private bool event2() => eventController02.playerWalk(eventController02.MovePoint1, 20f);

    private bool event3() => eventController02.say(this, [Yucco(talk_yucco)]);

    private bool event4() => Extensions.Zoom(eventController02.MainCamera1, ZoomedSize, ZoomSpeed);

    private bool event5() => eventController02.playerWalk(eventController02.MovePoint1, 0.5f);

    private bool event6() => eventController02.playerTurnaround(eventController02.Enemy1.Object, 0.1f);

    private bool event7() => eventController02.say(this, [Yucco(talk_yucco)]);

    private bool event8()
    {
        eventController02.VoiceEnemy.Play();
        return true;
    }

    private bool event9() => eventController02.charaRun(eventController02.Enemy1, eventController02.MovePoint1);

    private bool event10() => eventController02.say(this, [Yucco(talk_yucco_surprised)]);

    private bool event11() => eventController02.playerDead();

    private bool event12() => eventController02.say(this, [Yucco(talk_yucco_awayright)]);

    // Back to the start: alive with full hearts, the figure at its place, no blood, the camera as it was.
    private bool event13()
    {
        eventController02.Player?.restorDefaultValue();
        eventController02.Enemy1.restorDefaultValue();
        eventController02.Blood?.restorDefaultValue();
        eventController02.MainCamera1.OrthographicSize = defaultZoom;
        return true;
    }

    private bool event14() => eventController02.say(this, [Yucco(talk_yucco_surprised)]);

    private bool event15() => eventController02.say(this, [Yucco(talk_yucco_awayright)]);

    private bool event16() => eventController02.say(this, [Yucco(talk_yucco_surprised)]);

    private bool event17() => eventController02.say(this, [new(W(hide), W(hide), W(hide))]);

    private bool event18() => eventController02.say(this, [Yucco(talk_yucco), new(W(hide), W(hide), W(hide)), Yucco(talk_yucco)]);

    // From now on the figure hunts her.
    private bool event19()
    {
        store.complete_Event02_01_Prologue();
        eventController02.Enemy1.SetWalkRange(100f);
        eventController02.Enemy1.SetSpeed(0.7f);
        eventController02.Enemy1.SetReactDistance(20f);
        return true;
    }
}
