/*
 * Plays ending 3 as an ordered list of steps, each returning true once it is done and false to be
 * called again. The steps share no fields of their own: what carries over is the state of the
 * scene, so each walk or turn starts from where the previous step left the devil or the camera.
 * First the devil moves and speaks, then he is switched off, and only the camera moves after that.
 * The black fade, the end card and finish close the list in that order.
 */
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.Scenes.Chapters;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// The heroine sits silent in her cage while the devil paces: he is bored of the world, despises it, mocks her for
/// the voice he took, and leaves her with endless time. The camera closes in on her and slowly draws away.
/// No portrait is shown: only the devil speaks, and she cannot.
/// </summary>
public sealed class Event_End03_01_Ending
{
    private const float SlowTurn = 0.03f;
    /// <summary>
    /// More than three times SlowTurn; only event13 uses it, when he swings away from the cage
    /// between two speeches.
    /// </summary>
    private const float QuickTurn = 0.1f;
    private const float CameraSpeed = 0.1f;
    private const float DriftSpeed = 0.05f;

    private readonly EventController_End03 eventController;

    public Event_End03_01_Ending(EventController_End03 eventController) => this.eventController = eventController;

    /// <summary>
    /// Building the list runs no step. The delegates keep this object alive, since the controller
    /// holds no reference to it.
    /// </summary>
    public List<eventProcess> GetEventList() => new()
    {
        eventController.playEvent4Bgm_Begin, event1, eventController.lightOn,
        event2, event3, event4, event5, event6, event7, event8, event9, event10, event11, event12,
        event13, event14, event15, event16, event17, event18, event19, event20, event21,
        eventController.lightOff, event22, event23,
    };

    private static Speakers Nobody => new(W(hide), W(hide), W(hide));

    private Charactor Devil => eventController.Devil;

    private bool event1()
    {
        Charactor.Pause(eventController.Runtime);
        // She is seated before lightOn, so the change of pose is not seen; without a player the
        // step still ends at once.
        eventController.Player?.Sit();
        return true;
    }

    private bool event2() => eventController.charaWalk(Devil, eventController.MovePoint1);

    private bool event3() => eventController.charaTurnaround(Devil, eventController.MovePoint1_2, SlowTurn);

    private bool event4() => eventController.charaTurnaround(Devil, eventController.MovePoint1_3, SlowTurn);

    private bool event5() => eventController.say(this, [Nobody]);

    private bool event6() => eventController.charaWalk(Devil, eventController.MovePoint2);

    private bool event7() => eventController.charaTurnaround(Devil, eventController.MovePoint2_2, SlowTurn);

    private bool event8() => eventController.say(this, [Nobody]);

    private bool event9() => eventController.charaTurnaround(Devil, eventController.Birdbox1, SlowTurn);

    private bool event10() => eventController.say(this, [Nobody]);

    private bool event11() => moveCamera(eventController.MovePoint3, 3f, CameraSpeed);

    private bool event12() => eventController.say(this, [Nobody, Nobody, Nobody]);

    private bool event13() => eventController.charaTurnaround(Devil, eventController.MovePoint2_2, QuickTurn);

    private bool event14() => eventController.say(this, [Nobody]);

    private bool event15() => eventController.charaTurnaround(Devil, eventController.Birdbox1, SlowTurn);

    private bool event16() => eventController.say(this, [Nobody]);

    /// <summary>
    /// MovePoint1_2 was only something to face in event3; here it is where he walks to, so moving
    /// that point changes both steps.
    /// </summary>
    private bool event17() => eventController.charaWalk(Devil, eventController.MovePoint1_2);

    /// <summary>
    /// This has to follow the walk of event17, and a step that moves or turns the devil does not
    /// belong after it.
    /// </summary>
    private bool event18()
    {
        Devil.Object.SetActive(false);
        return true;
    }

    private bool event19() => moveCamera(eventController.MovePoint4, 1f, CameraSpeed);

    private bool event20() => eventController.say(this, [Nobody, Nobody, Nobody]);

    /// <summary>
    /// The same move as event19 at half the speed, 0.05 against 0.1; lightOff waits in the list
    /// until it reports that it is done.
    /// </summary>
    private bool event21() => moveCamera(eventController.MovePoint5, 3f, DriftSpeed);

    private bool event22() => eventController.theEnd(this);

    private bool event23() => eventController.finish();

    /// <summary>
    /// Moves the camera's scene object and returns Move's answer, so the step repeats until the
    /// move is over. Only the point's position is passed; its rotation has no effect here.
    /// </summary>
    private bool moveCamera(SceneObject point, float range, float speed) =>
        Extensions.Move(eventController.EventCamera1.Object, point.Transform.Position, range, speed);
}
