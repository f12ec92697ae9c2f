using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// The walk home of the end roll. The credits start over the black; the picture comes up on the two of them
/// walking side by side. Halfway they stop and face each other, she walks on a little, he runs to catch her up,
/// they face each other once more and go on together until the screen goes dark and the game says thank you.
/// <para>
/// Where a leg waits for either walker, the one still on the way stops where it is until the next leg drives it
/// on; where it waits for both, the one already there stands and keeps reporting arrival. Both walkers are driven
/// at every poll whatever the other reports: the pairs are joined without short-circuit.
/// </para>
/// </summary>
public sealed class Event_Endroll_01_Ending
{
    private const int CreditsAloneMilliseconds = 10000;
    private const int FacingMilliseconds = 1000;
    private const float HeroineRange = 0.5f;
    private const float CatchUpRange = 10f;
    private const float TurnSpeed = 0.1f;

    private readonly EventController_Endroll eventController;

    public Event_Endroll_01_Ending(EventController_Endroll eventController) => this.eventController = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        event0, eventController.lightOn, event1, event2, event3, event4, event5, event6, event7, event8, event9,
        event10, event11, event12, event13, event14, event15, event16,
    };

    private Charactor Ryotaro => eventController.Ryotaro;

    private SceneObject Heroine => eventController.Player!.Object;

    private bool event0() => eventController.timeWait(CreditsAloneMilliseconds);

    private bool event1() => eitherArrives(eventController.MovePoint1_1, eventController.MovePoint1_2);

    private bool event2() => eitherArrives(eventController.MovePoint2_1, eventController.MovePoint2_2);

    private bool event3() => eitherArrives(eventController.MovePoint3_1, eventController.MovePoint3_2);

    private bool event4() => eitherArrives(eventController.MovePoint4_1, eventController.MovePoint4_2);

    private bool event5() => bothArrive(eventController.MovePoint5_1, eventController.MovePoint5_2);

    private bool event6() => faceEachOther();

    private bool event7() => eventController.timeWait(FacingMilliseconds);

    private bool event8() => bothArrive(eventController.MovePoint6_1, eventController.MovePoint6_2);

    // He runs to her while she walks on to her seventh point.
    private bool event9() =>
        eventController.charaRun(Ryotaro, Heroine, CatchUpRange) & eventController.playerWalk(eventController.MovePoint7_2, HeroineRange);

    private bool event10() => faceEachOther();

    private bool event11() => eitherArrives(eventController.MovePoint8_1, eventController.MovePoint8_2);

    private bool event12() => eitherArrives(eventController.MovePoint9_1, eventController.MovePoint9_2);

    private bool event13() => eitherArrives(eventController.MovePoint10_1, eventController.MovePoint10_2);

    // They walk on into the dark; only the fade decides when it is over.
    private bool event14()
    {
        eventController.charaWalk(Ryotaro, eventController.MovePoint11_1);
        eventController.playerWalk(eventController.MovePoint11_2, HeroineRange);
        return eventController.lightOff();
    }

    private bool event15() => eventController.caption(this, EventController_Endroll.ThanksText);

    private bool event16() => eventController.loadScene(EndingEventController.TitleScene);

    private bool eitherArrives(SceneObject his, SceneObject hers) =>
        eventController.charaWalk(Ryotaro, his) | eventController.playerWalk(hers, HeroineRange);

    private bool bothArrive(SceneObject his, SceneObject hers) =>
        eventController.charaWalk(Ryotaro, his) & eventController.playerWalk(hers, HeroineRange);

    private bool faceEachOther() =>
        eventController.charaTurnaround(Ryotaro, Heroine, TurnSpeed) & eventController.playerTurnaround(Ryotaro.Object, TurnSpeed);
}
