using System.Numerics;
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// The road is shut by a crowd of monsters, far too many to slip past. With the rabbit in her arms she is offered
/// the choice of using it as a lure; without it, but having met Ryotaro, the choice of asking him to draw them
/// off. With neither, the way stays closed.
/// </summary>
public sealed class Event07_02_FindEnemies : Event_ChangeBgm1
{
    private static readonly Speakers Yucco = new(W(talk_yucco_awayright), W(hide), W(hide));

    private readonly EventController07 eventController07;
    private readonly SaveController05 saveController05;

    public Event07_02_FindEnemies(EventController07 eventController) : base(eventController)
    {
        eventController07 = eventController;
        saveController05 = new SaveController05(eventController.Runtime.Settings);
    }

    public List<eventProcess> GetEventList() => new()
    {
        start, event1, event2, event3, event4, event5, eventController07.lightOff, event6, eventController07.lightOn, end,
    };

    private bool event1() => eventController07.playerTurnaround(eventController07.MovePoint2, 0.1f);

    private bool event2()
    {
        EventController07.switchCamera(eventController07.EventCamera1, eventController07.MainCamera);
        return true;
    }

    private bool event3()
    {
        Vector3 camera = eventController07.EventCamera1.Transform.Position;
        var lowered = new Vector3(camera.X, eventController07.MovePoint1.Transform.Position.Y, camera.Z);
        return Extensions.Move(eventController07.EventCamera1.Object, lowered, 5f, 1.5f);
    }

    private bool event4() => Extensions.Zoom(eventController07.EventCamera1, 70f, 0.3f);

    // The text holds three records: the crowd, the thought of the rabbit, the thought of Ryotaro.
    private bool event5()
    {
        if (eventController07.carriesRabbit())
        {
            return eventController07.sayRecords(this, [(0, Yucco), (1, Yucco)]);
        }
        if (saveController05.completed_Event05_11_MeetRyotaro())
        {
            return eventController07.sayRecords(this, [(0, Yucco), (2, Yucco)]);
        }
        return eventController07.say(this, [Yucco]);
    }

    private bool event6()
    {
        EventController07.switchCamera(eventController07.MainCamera, eventController07.EventCamera1);
        if (eventController07.carriesRabbit())
        {
            eventController07.Mountains.SetActive(false);
            eventController07.EventPanel3.SetActive(true);
            eventController07.EventPanel4.SetActive(true);
        }
        else if (saveController05.completed_Event05_11_MeetRyotaro())
        {
            eventController07.Mountains.SetActive(false);
            eventController07.EventPanel10.SetActive(true);
            eventController07.EventPanel11.SetActive(true);
        }
        else
        {
            eventController07.Mountains.SetActive(true);
        }
        return true;
    }
}
