/*
 * Plays the whole of chapter 08 as one list of steps, which EventController08 sets at scene start.
 * Steps that only change state return true at once; the moves, turns, zoom and talk return their
 * helper's result, so that the script waits for them. The camera's sweep and zoom come first, then
 * the talk with Ryotaro and his run, and event21 stores the flag and loads stage03.
 */
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// The camera sweeps over the whole dream town and settles; Ryotaro stops to rest at his old hideout, talks of
/// growing up and runs on ahead while she calls after him. The world turns over: chapter 03 again, changed.
/// </summary>
public sealed class Event08_01_MoveWorld
{
    /// <summary>
    /// The seven legs of the sweep share this range and the speed below through sweepTo, so a
    /// change to either alters the whole flight.
    /// </summary>
    private const float SweepRange = 5f;
    private const float SweepSpeed = 3f;
    private const float SettledSize = 50f;
    private const float ZoomSpeed = 1f;
    /// <summary>
    /// Shared by three turns: Ryotaro's in event10 and event16, and hers in event14.
    /// </summary>
    private const float TurnSpeed = 0.1f;

    /// <summary>
    /// She has the first slot and Ryotaro the third; the middle one stays hidden throughout this
    /// scene.
    /// </summary>
    private static readonly Speakers RyotaroAlone = new(W(hide), W(hide), W(talk_ryotaro));

    private readonly EventController08 eventController08;

    public Event08_01_MoveWorld(EventController08 eventController) => eventController08 = eventController;

    /// <summary>
    /// The order here is the order of play, and a new step runs only once it is listed.
    /// </summary>
    public List<eventProcess> GetEventList() => new()
    {
        event1, event2, event3, event4, event5, event6, event7, event8, event9, event10, event11,
        event12, event13, event14, event15, event16, event17, event18, event19, event20, event21, event22,
    };

    private bool event1()
    {
        // Undone by Charactor.Restart in the closing steps; another way out of this script would
        // need that call too.
        Charactor.Pause(eventController08.Runtime);
        eventController08.Player?.Idle();
        return true;
    }

    private bool event2() => sweepTo(eventController08.MovePoint1);

    private bool event3() => sweepTo(eventController08.MovePoint2);

    private bool event4() => sweepTo(eventController08.MovePoint3);

    private bool event5() => sweepTo(eventController08.MovePoint4);

    private bool event6() => sweepTo(eventController08.MovePoint5);

    private bool event7() => sweepTo(eventController08.MovePoint6);

    private bool event8() => sweepTo(eventController08.MovePoint7);

    private bool event9() => Extensions.Zoom(eventController08.EventCamera1, SettledSize, ZoomSpeed);

    private bool event10() => eventController08.charaTurnaround(eventController08.Ryotaro, eventController08.HeroineObject, TurnSpeed);

    private bool event11() => eventController08.say(this, [RyotaroAlone]);

    private bool event12() => eventController08.charaWalk(eventController08.Ryotaro, eventController08.MovePoint8, 5f);

    private bool event13() => eventController08.say(this, [RyotaroAlone]);

    /// <summary>
    /// He has just walked to MovePoint8, so she is turned towards his new place; event16 then turns
    /// him back to her.
    /// </summary>
    private bool event14() => eventController08.playerTurnaround(eventController08.Ryotaro.Object, TurnSpeed);

    private bool event15() => eventController08.say(this, [RyotaroAlone]);

    private bool event16() => eventController08.charaTurnaround(eventController08.Ryotaro, eventController08.HeroineObject, TurnSpeed);

    private bool event17() => eventController08.say(this,
    [
        RyotaroAlone,
        new(W(talk_yucco), W(hide), G(talk_ryotaro)),
        new(G(talk_yucco), W(hide), W(talk_ryotaro)),
    ]);

    private bool event18() => eventController08.charaRun(eventController08.Ryotaro, eventController08.MovePoint9, 3f);

    private bool event19()
    {
        // Hidden only after the run of event18 is over, which leaves her alone for the bubble in
        // event20.
        eventController08.Ryotaro.Object.SetActive(false);
        return true;
    }

    private bool event20() => eventController08.say(this, [new(W(talk_yucco_awayright), W(hide), W(hide))]);

    private bool event21()
    {
        // Stored before the load is requested, so that the flag is already set when stage03
        // starts.
        new SaveController08(eventController08.Runtime.Settings).complete_Event08_01_MoveWorld();
        eventController08.loadScene("stage03");
        Charactor.Restart(eventController08.Runtime);
        return true;
    }

    private bool event22()
    {
        Charactor.Restart(eventController08.Runtime);
        return true;
    }

    /// <summary>One leg of the sweep: the event camera glides toward <paramref name="point"/> on all three axes.</summary>
    private bool sweepTo(SceneObject point) =>
        Extensions.Move(eventController08.EventCamera1.Object, point.Transform.Position, SweepRange, SweepSpeed);
}
