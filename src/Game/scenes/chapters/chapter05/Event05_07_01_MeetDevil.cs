/*
 * Runs the arrival of the train as a list of steps, each repeated until it returns true. The same
 * list serves both versions of the scene: where the devil was not met in chapter 03, his music and
 * speech steps return true at once and the rest plays unchanged. The camera changes sit between
 * lightOff and lightOn. The places reached here are the ones load_Event05_07_01_MeetDevil restores
 * on a later visit, so the two must be changed together.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// At the level crossing the barriers come down and a train pulls in to the platform. If she met the devil in
/// chapter 03 he is waiting here, and tells her to hurry if she wants out; otherwise the train simply comes.
/// </summary>
public sealed class Event05_07_01_MeetDevil : Event_DeferredBgm
{
    private const float CameraGlide = 1.5f;
    private const float TrainSpeed = 2f;

    private readonly EventController05 eventController05;
    private readonly SaveController03 saveController03;

    public Event05_07_01_MeetDevil(EventController05 eventController) : base(eventController)
    {
        eventController05 = eventController;
        saveController03 = new SaveController03(eventController.Runtime.Settings);
    }

    public List<eventProcess> GetEventList()
    {
        EventController05 c = eventController05;
        return new()
        {
            start, event1, event2, event3, event4, c.lightOff, event5, event6, c.lightOn,
            event7, event8, event9, event10, event11, event12, c.lightOff, event13, c.lightOn, end,
        };
    }

    /// <summary>
    /// Read from chapter 03's store at each use; this script never writes that flag.
    /// </summary>
    private bool Devil => saveController03.completed_Event03_09_MeetDevil();

    /// <summary>
    /// The two turning steps do not test Devil, so they run in both versions of the scene.
    /// </summary>
    private bool event1() => eventController05.charaTurnaround(eventController05.Devil, eventController05.HeroineObject, 0.1f);

    private bool event2() => eventController05.playerTurnaround(eventController05.Devil.Object, 0.1f);

    /// <summary>
    /// With the flag unset, !Devil is true and the step finishes without calling playEvent4Bgm;
    /// event4 and event6 skip in the same way.
    /// </summary>
    private bool event3() => !Devil || eventController05.playEvent4Bgm();

    private bool event4() => !Devil || eventController05.say(this,
    [
        new(W(hide), W(hide), W(talk_devil)),
        new(W(talk_yucco), G(hide), G(talk_devil)),
    ]);

    private bool event5() => CameraSwitch.switchCamera(eventController05.EventCamera1, eventController05.MainCamera);

    private bool event6() => !Devil || eventController05.playDefaultBgm();

    private bool event7()
    {
        eventController05.RailroadCrossing1.MotionStop();
        eventController05.RailroadCrossing2.MotionStop();
        return true;
    }

    /// <summary>
    /// The camera counts as arrived within 5 on every axis, so it may stop a little short of
    /// MovePoint5.
    /// </summary>
    private bool event8() => EventController05.glide(eventController05.EventCamera1.Object, eventController05.MovePoint5, CameraGlide);

    /// <summary>
    /// The train has to be active before event11 moves it, or its approach would not be seen.
    /// </summary>
    private bool event9()
    {
        eventController05.Train1.SetActive(true);
        return true;
    }

    private bool event10()
    {
        eventController05.SeTrain.Play();
        return true;
    }

    private bool event11() => EventController05.glide(eventController05.Train1, eventController05.MovePoint6_1, TrainSpeed);

    private bool event12()
    {
        eventController05.RailroadCrossing1.MotionPass();
        eventController05.RailroadCrossing2.MotionPass();
        return true;
    }

    private bool event13()
    {
        EventController05 c = eventController05;
        if (Devil)
        {
            // Opens the second talk, Event05_07_02_MeetDevil, which makes sense only with the
            // devil present.
            c.EventPanel7_2.SetActive(true);
        }
        new SaveController05(c.Runtime.Settings).complete_Event05_07_01_MeetDevil();
        CameraSwitch.switchCamera(c.MainCamera, c.EventCamera1);
        return true;
    }
}
