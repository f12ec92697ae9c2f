using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.Core.Events;
using Yume.Game.Scenes.Chapters;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;
using static Yume.Game.Scenes.Endings.EndingSpeakers;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// Ryotaro names Yuko as the maker of this world; she owns it, but a devil made it for her in a bargain. The devil
/// comes out of smoke: the world ends if she wishes, but the rabbit's life and her soul, its price, cannot be
/// given back, and she stays, over Meiko's protest. A fog rises and the monsters come; the heroine wakes on the
/// train, and in a sepia epilogue revisits the town for years without learning what became of the others.
/// </summary>
public sealed class Event_End05_01_Ending
{
    private const float Turn = 0.1f;
    private const float DevilReach = 15f;
    private const float IntoTheFog = 90f;
    private const float MeikoChase = 105f;
    private const float CameraTurn = 0.5f;
    private const float MonsterReach = 15f;
    private static readonly Color FogGrey = new(0.7f, 0.7f, 0.7f, 0f);
    private static readonly Color ClearBlack = new(0f, 0f, 0f, 0f);

    private readonly EventController_End05 eventController;

    public Event_End05_01_Ending(EventController_End05 eventController) => this.eventController = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        eventController.playEvent2Bgm_Begin, event1, eventController.lightOn, event2, event3, event4, event5, event6,
        eventController.stopBgm, event7, event8, eventController.playEvent4Bgm_Begin, event9, event10, event11,
        event12, event13, event14, event15, event16, event17, event18, event19, event20, event21, event22, event23,
        event24, event25, event26, event27, eventController.lightOn, event28, event29, event30, event31, event32,
        eventController.lightOff, eventController.playEvent2Bgm_Begin, event33, event34, event35,
        eventController.lightOn, event36, eventController.lightOff, event37, eventController.lightOn, event38,
        eventController.lightOff, event39, event40,
    };

    private Charactor Yuko => eventController.Yuko;

    private Charactor Meiko => eventController.Meiko;

    private Charactor Ryotaro => eventController.Ryotaro;

    private Charactor Devil => eventController.Devil;

    private bool event1()
    {
        EventBracket.Freeze(eventController);
        return true;
    }

    private bool event2() => eventController.say(this, [Alone(talk_ryotaro_reverse)]);

    private bool event3() => eventController.charaTurnaround(Meiko, Ryotaro.Object, Turn);

    private bool event4() => eventController.say(this, [
        Pair(G(talk_ryotaro_reverse), W(talk_meiko)),
        Pair(W(hide), W(talk_yuko)),
    ]);

    private bool event5() => eventController.charaTurnaround(Meiko, Yuko.Object, Turn);

    private bool event6() => eventController.say(this, [
        Pair(W(talk_meiko_reverse), G(talk_yuko)),
        Pair(W(talk_ryotaro_reverse), G(talk_yuko)),
        Pair(G(talk_ryotaro_reverse), W(talk_yuko)),
        Pair(W(talk_ryotaro_reverse), G(talk_yuko)),
        Pair(G(talk_ryotaro_reverse), W(talk_yuko)),
        Pair(W(talk_ryotaro_reverse), G(talk_yuko)),
        Pair(G(talk_ryotaro_reverse), W(talk_yuko)),
        Nobody,
    ]);

    // The smoke is started once, where the devil is to appear; the wait runs on at every poll.
    private bool event7()
    {
        ParticleEffect smoke = eventController.Smoke1;
        if (!smoke.Object.ActiveSelf)
        {
            smoke.Transform.Position = Devil.Transform.Position;
            smoke.Object.SetActive(true);
            smoke.Play();
        }
        return eventController.timeWait(1000);
    }

    // Out of the smoke; from now on the fades are to the grey of the fog.
    private bool event8()
    {
        Devil.Object.SetActive(true);
        eventController.recolourOverlay(FogGrey);
        return true;
    }

    private bool event9() => eventController.Player is not { } heroine || eventController.charaWalk(Devil, heroine.Object, DevilReach);

    // Everyone turns to him at once; the step is over only when all four face him in the same poll.
    private bool event10()
    {
        SceneObject devil = Devil.Object;
        return eventController.playerTurnaround(devil, Turn)
            & eventController.charaTurnaround(Ryotaro, devil, Turn)
            & eventController.charaTurnaround(Meiko, devil, Turn)
            & eventController.charaTurnaround(Yuko, devil, Turn);
    }

    private bool event11() => eventController.say(this, [
        Pair(G(talk_ryotaro_reverse), W(talk_devil)),
        Pair(W(talk_ryotaro_reverse), G(talk_devil)),
        Pair(W(talk_yucco), G(talk_devil)),
        Pair(G(talk_yucco), W(talk_devil)),
        Pair(W(talk_yucco), G(talk_devil)),
        Pair(G(talk_yucco), W(talk_devil)),
        Pair(W(talk_yucco), G(talk_devil)),
        Pair(G(talk_yucco), W(talk_yuko)),
        Pair(W(talk_ryotaro_reverse), G(talk_yuko)),
        Pair(G(talk_ryotaro_reverse), W(talk_devil)),
        Pair(W(hide), W(talk_yuko)),
    ]);

    private bool event12() => eventController.charaTurnaround(Meiko, Yuko.Object, Turn);

    private bool event13() => eventController.say(this, [Pair(W(talk_meiko_reverse), G(talk_yuko))]);

    private bool event14() => eventController.charaTurnaround(Ryotaro, Yuko.Object, Turn);

    private bool event15() => eventController.charaTurnaround(Yuko, Meiko.Object, Turn);

    private bool event16() => eventController.say(this, [
        Pair(G(talk_meiko_reverse), W(talk_yuko)),
        Pair(W(talk_meiko_reverse), G(talk_yuko)),
        Pair(G(talk_meiko_reverse), W(talk_yuko)),
        Pair(W(talk_ryotaro_reverse), G(talk_yuko)),
        Pair(G(talk_ryotaro_reverse), W(talk_yuko)),
    ]);

    private bool event17() => eventController.charaTurnaround(Yuko, Devil.Object, Turn);

    private bool event18() => eventController.say(this, [
        Pair(W(hide), W(talk_yuko)),
        Pair(W(talk_devil), G(talk_yuko)),
        Pair(W(talk_meiko), G(talk_yuko)),
        Pair(G(talk_meiko), W(talk_yuko)),
    ]);

    // The fog rises: the storm is started, and started again.
    private bool event19() => RaiseTheFog();

    private bool event20() => RaiseTheFog();

    private bool event21()
    {
        eventController.recolourOverlay(FogGrey);
        return true;
    }

    private bool event22()
    {
        eventController.charaWalk(Yuko, eventController.MovePoint2);
        return eventController.charaWalk(Devil, eventController.MovePoint2, IntoTheFog);
    }

    private bool event23() => eventController.say(this, [Alone(talk_meiko)]);

    private bool event24()
    {
        WalkOnIntoTheFog();
        return eventController.charaRun(Meiko, Yuko.Object, MeikoChase);
    }

    // They go on walking and Meiko goes on running while the fog closes in; the fog alone ends the step.
    private bool event25()
    {
        WalkOnIntoTheFog();
        eventController.charaRun(Meiko, Yuko.Object);
        return eventController.lightOff();
    }

    private bool event26() => eventController.say(this, [
        Alone(talk_meiko), Alone(talk_yucco), Alone(talk_ryotaro), Alone(talk_yucco), Alone(talk_ryotaro),
        Alone(talk_yucco), Alone(talk_ryotaro),
    ]);

    // Yuko and the devil are gone into the fog; something else comes out of it.
    private bool event27()
    {
        Yuko.Object.SetActive(false);
        Devil.Object.SetActive(false);
        eventController.EventCamera1.Object.SetActive(false);
        eventController.EventCamera2.Object.SetActive(true);
        eventController.Enemy1.Object.SetActive(true);
        return true;
    }

    private bool event28() => Extensions.Slope(eventController.EventCamera2.Object, eventController.Enemy1.Object, CameraTurn);

    private bool event29()
    {
        eventController.VoiceEnemy?.Play();
        return true;
    }

    private bool event30() => eventController.charaRun(eventController.Enemy1, eventController.EventCamera2.Object, MonsterReach);

    private bool event31() => eventController.say(this, [Alone(talk_yucco_surprised), Alone(talk_ryotaro), Alone(talk_meiko)]);

    // The last fade is to black again.
    private bool event32()
    {
        eventController.recolourOverlay(ClearBlack);
        return true;
    }

    // She wakes seated on the train.
    private bool event33()
    {
        if (eventController.Player is { } heroine)
        {
            EndingEventController.placeAt(heroine.Object, eventController.MovePoint3);
            heroine.Sit();
        }
        eventController.EventCamera2.Object.SetActive(false);
        eventController.EventCamera3.Object.SetActive(true);
        return true;
    }

    private bool event34()
    {
        eventController.Runtime.Scene.Look.Sky = eventController.Skybox;
        return true;
    }

    private bool event35() => eventController.say(this, [Nobody]);

    private bool event36() => eventController.say(this, [Alone(talk_yucco_surprised), Alone(talk_yucco_awayright)]);

    // Years later, in the town, in the colours of memory.
    private bool event37()
    {
        if (eventController.Player is { } heroine)
        {
            EndingEventController.placeAt(heroine.Object, eventController.MovePoint4);
        }
        eventController.Sepiafilter.SetActive(true);
        eventController.EventCamera3.Object.SetActive(false);
        eventController.MainCamera.Object.SetActive(true);
        return true;
    }

    private bool event38() => eventController.say(this, [Alone(talk_yucco)]);

    private bool event39() => eventController.theEnd(this);

    private bool event40() => eventController.finish();

    private bool RaiseTheFog()
    {
        ParticleEffect storm = eventController.DustStorm1;
        storm.Object.SetActive(true);
        storm.Play();
        return true;
    }

    private void WalkOnIntoTheFog()
    {
        eventController.charaWalk(Devil, eventController.MovePoint2);
        eventController.charaWalk(Yuko, eventController.MovePoint2);
    }
}
