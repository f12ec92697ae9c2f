/*
 * Takes the heroine aboard and leaves the chapter for the ending scene. The camera change and her
 * move into the train each sit between lightOff and lightOn, with the run to the door in between.
 * The list has no end step, because event5 loads another scene instead of handing control back.
 */
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.Core.Events;

namespace Yume.Game.Scenes.Chapters;

/// <summary>She runs for the open door and boards; the train takes her away into ending 1. Nothing is stored.</summary>
public sealed class Event05_09_GetOnTrain : Event_ChangeBgm1
{
    private const float BoardingView = 70f;

    private readonly EventController05 eventController05;

    public Event05_09_GetOnTrain(EventController05 eventController) : base(eventController) => eventController05 = eventController;

    public List<eventProcess> GetEventList()
    {
        EventController05 c = eventController05;
        return new() { start, c.lightOff, event2, c.lightOn, event3, c.lightOff, event4, c.lightOn, c.lightOff, event5 };
    }

    private bool event2()
    {
        CameraSwitch.switchCamera(eventController05.EventCamera2, eventController05.MainCamera);
        // Event05_10_GetOffTrain uses the same camera without setting its size, so this view
        // belongs to the boarding alone.
        eventController05.EventCamera2.OrthographicSize = BoardingView;
        return true;
    }

    private bool event3() => eventController05.playerRun(eventController05.MovePoint7_1, 0.5f);

    /// <summary>
    /// She is placed at MovePoint7_2 in one call, not walked there.
    /// </summary>
    private bool event4()
    {
        var aboard = eventController05.MovePoint7_2.Transform;
        var heroine = eventController05.HeroineObject.Transform;
        heroine.Position = aboard.Position;
        heroine.LocalRotation = aboard.LocalRotation;
        return true;
    }

    private bool event5()
    {
        eventController05.loadScene("stage_end01");
        Charactor.Restart(eventController05.Runtime);
        return true;
    }
}
