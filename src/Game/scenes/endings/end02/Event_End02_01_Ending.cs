using Yume.Engine.Math;
using Yume.Engine.Scenes;
using Yume.Game.Core;
using Yume.Game.Core.Events;
using Yume.Game.Scenes.Chapters;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// In the dark a hand with a knife comes at her back while the view closes in on her; the screen floods dark red.
/// She wakes seated on a train by day, on her way to see her old teacher, out of the dream and uneasy about it.
/// </summary>
public sealed class Event_End02_01_Ending
{
    private const float CloseUp = 3f;
    private const float ZoomSpeed = 0.02f;
    private const float KnifeRange = 1f;
    private const float KnifeSpeed = 0.1f;
    private static readonly Color DarkRed = new(0.75f, 0f, 0f, 0f);
    private static readonly Color ClearBlack = new(0f, 0f, 0f, 0f);

    private readonly EventController_End02 eventController;

    public Event_End02_01_Ending(EventController_End02 eventController) => this.eventController = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        eventController.playEvent4Bgm_Begin, event1, eventController.lightOn, event2, event3, eventController.lightOff,
        event4, event5, eventController.stopBgm, event6, eventController.lightOn, eventController.playEvent2Bgm_Begin,
        event8, event9, eventController.lightOff, event10, event11,
    };

    private static Speakers Nobody => new(W(hide), W(hide), W(hide));

    private static Speakers Yucco(Dialogue.CharaTalkController.Texture face) => new(W(face), W(hide), W(hide));

    private bool event1()
    {
        EventBracket.Freeze(eventController);
        return true;
    }

    // The knife comes on while the view closes in; the close-up alone decides when it is over, wherever the knife is.
    private bool event2()
    {
        if (eventController.Player is { } heroine)
        {
            Extensions.Move(eventController.Handinknife, heroine.Transform.Position, KnifeRange, KnifeSpeed);
        }
        return Extensions.Zoom(eventController.EventCamera1, CloseUp, ZoomSpeed);
    }

    // The next fade will be dark red; the view closes in one increment further.
    private bool event3()
    {
        Recolour(DarkRed);
        return Extensions.Zoom(eventController.EventCamera1, CloseUp, ZoomSpeed);
    }

    private bool event4()
    {
        eventController.Handinknife.SetActive(false);
        return true;
    }

    private bool event5() => eventController.say(this, [Nobody]);

    // She wakes on the train, seated, in daylight.
    private bool event6()
    {
        SceneObject seat = eventController.MovePoint1;
        if (eventController.Player is { } heroine)
        {
            heroine.Transform.Position = seat.Transform.Position;
            heroine.Transform.Rotation = seat.Transform.Rotation;
            heroine.Sit();
        }
        eventController.EventCamera1.Object.SetActive(false);
        eventController.EventCamera2.Object.SetActive(true);
        eventController.Runtime.Scene.Look.Sky = eventController.Skybox;
        return true;
    }

    private bool event8() => eventController.say(this, [Yucco(talk_yucco_surprised), Yucco(talk_yucco_awayright)]);

    private bool event9()
    {
        Recolour(ClearBlack);
        return true;
    }

    private bool event10() => eventController.theEnd(this);

    private bool event11() => eventController.finish();

    private void Recolour(Color color)
    {
        if (eventController.Blackout is { } overlay)
        {
            overlay.Color = color;
        }
    }
}
