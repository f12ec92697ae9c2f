using System.Numerics;
using System.Runtime.CompilerServices;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.Core.Events;
using Yume.Game.Scenes.Chapters;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;
using Face = Yume.Game.Dialogue.CharaTalkController.Texture;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// Yuko made this world in a bargain with a devil, who now wants a soul in place of hers. Meiko offers herself and
/// Yuko refuses; the heroine hands Yuko the photo from the secret base and wins her back to wanting to go home.
/// Meiko leads the deranged stranger to the devil, who takes her soul instead, and the world begins to end.
/// Meiko remembers that she chose her own end and vanishes in a burst of light, then Ryotaro, then Yuko after
/// thanking the heroine, then the heroine herself, who wakes on the train and remembers Yuko's last question.
/// <para>
/// Every bubble leaves the centre empty: the portraits stand left and right. A step that plays an effect starts
/// it at a poll at which the effect is not yet out, so it plays once however long the step waits.
/// </para>
/// </summary>
public sealed class Event_End06_01_Ending
{
    private const float TurnSpeed = 0.1f;
    private const float DevilReach = 15f;
    private const float StrangerReach = 15f;
    private const float ToYuko = 10f;
    private const float ToMeiko = 25f;
    private const float YukoComesClose = 15f;
    private const float CameraRange = 1f;
    private const float FirstCameraSpeed = 0.2f;
    private const float SecondCameraSpeed = 0.5f;
    private static readonly Color ClearWhite = new(1f, 1f, 1f, 0f);
    private static readonly Color ClearBlack = new(0f, 0f, 0f, 0f);

    private readonly EventController_End06 eventController;
    private bool yukoHasCome;

    public Event_End06_01_Ending(EventController_End06 eventController) => this.eventController = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        // The confrontation.
        eventController.playEvent2Bgm_Begin, event1, eventController.lightOn, event2, event3, event4, event5, event6,
        eventController.stopBgm, event7, event8, eventController.playEvent4Bgm_Begin, event9, event10, event11,
        event12, event13, event14, event15, event16, eventController.playEvent3Bgm_Begin, event17, event18, event19,
        event20, event21, event22, eventController.lightOff,
        // The lure.
        event27, event28, eventController.lightOn, event29, event30, event31, event34, event35, event36, event37,
        event38, event39, event40, event41, event42, event43, event44, eventController.stopBgm, event45, event46,
        // The farewells.
        eventController.playEvent2Bgm_Begin, event47, event48, event49, event50, event51, event52, event53, event54,
        event55, event56, event57, event58, event59, event59_2, event59_3, event62, event63, event64,
        // The train.
        event65, eventController.lightOff, event66, event67, event68, eventController.lightOn, event69, event70,
        eventController.lightOff, event71, eventController.lightOn, event72, eventController.lightOff, event73, event74,
    };

    private static Speakers Nobody => new(W(hide), W(hide), W(hide));

    private static Speakers Pair(Portrait left, Portrait right) => new(left, W(hide), right);

    private static Speakers Left(Face face) => Pair(W(face), W(hide));

    private static Speakers Right(Face face) => Pair(W(hide), W(face));

    /// <summary>Records of two portraits that take turns to speak, the left one first.</summary>
    private static Speakers[] Turns(Face left, Face right, int records, bool leftFirst = true) =>
        Enumerable.Range(0, records)
            .Select(i => (i % 2 == 0) == leftFirst ? Pair(W(left), G(right)) : Pair(G(left), W(right)))
            .ToArray();

    // The steps whose records take turns are laid out once: a step asks for its records at every call.
    private static readonly Speakers[] Event6Speakers = [Pair(W(talk_meiko_reverse), G(talk_yuko)), .. Turns(talk_ryotaro_reverse, talk_yuko, 6), Nobody];

    private static readonly Speakers[] Event11Speakers =
    [
        Pair(G(talk_ryotaro_reverse), W(talk_devil)), Pair(W(talk_ryotaro_reverse), G(talk_devil)),
        .. Turns(talk_yucco, talk_devil, 5),
        Pair(G(talk_yucco), W(talk_yuko)), Pair(W(talk_ryotaro_reverse), G(talk_yuko)),
        Pair(G(talk_ryotaro_reverse), W(talk_devil)), Right(talk_yuko),
    ];

    private static readonly Speakers[] Event16Speakers = Turns(talk_meiko_reverse, talk_yuko, 3, leftFirst: false);

    private static readonly Speakers[] Event22Speakers =
    [
        Pair(W(talk_yucco), G(talk_yuko)), Nobody, .. Turns(talk_yucco, talk_yuko, 3, leftFirst: false),
        Pair(W(talk_meiko), G(talk_yuko)),
    ];

    private static readonly Speakers[] Event31Speakers = Turns(talk_meiko, talk_stranger, 14, leftFirst: false);

    private static readonly Speakers[] Event51Speakers = Turns(talk_meiko, talk_yuko, 3);

    private SceneObject Heroine => eventController.Player!.Object;

    private Charactor Yuko => eventController.Yuko;

    private Charactor Meiko => eventController.Meiko;

    private Charactor Ryotaro => eventController.Ryotaro;

    private Charactor Devil => eventController.Devil;

    private Charactor Stranger => eventController.Pervent;

    private bool say(ReadOnlySpan<Speakers> records, [CallerMemberName] string step = "") =>
        eventController.say(this, records, step);

    private bool event1()
    {
        EventBracket.Freeze(eventController);
        return true;
    }

    // Yuko made this world.
    private bool event2() => say([Left(talk_ryotaro_reverse)]);

    private bool event3() => eventController.charaTurnaround(Meiko, Ryotaro.Object, TurnSpeed);

    // Meiko protests; Yuko gives in.
    private bool event4() => say([Pair(G(talk_ryotaro_reverse), W(talk_meiko)), Right(talk_yuko)]);

    private bool event5() => eventController.charaTurnaround(Meiko, Yuko.Object, TurnSpeed);

    // She cannot end the world: a devil made it for her, in a bargain.
    private bool event6() => say(Event6Speakers);

    // He comes out of his smoke.
    private bool event7() => effectAndWait(eventController.Smoke1, Devil.Transform.Position, 1000);

    private bool event8()
    {
        Devil.Object.SetActive(true);
        return true;
    }

    private bool event9() => eventController.charaWalk(Devil, Heroine, DevilReach);

    // Everyone turns to him; all four are driven at every poll.
    private bool event10() =>
        eventController.playerTurnaround(Devil.Object, TurnSpeed)
        & eventController.charaTurnaround(Ryotaro, Devil.Object, TurnSpeed)
        & eventController.charaTurnaround(Meiko, Devil.Object, TurnSpeed)
        & eventController.charaTurnaround(Yuko, Devil.Object, TurnSpeed);

    // The price of the world was the rabbit and Yuko's soul; someone in her place would set her free.
    private bool event11() => say(Event11Speakers);

    private bool event12() => eventController.charaTurnaround(Meiko, Yuko.Object, TurnSpeed);

    // Meiko offers to stay.
    private bool event13() => say([Pair(W(talk_meiko_reverse), G(talk_yuko))]);

    private bool event14() => eventController.charaTurnaround(Ryotaro, Yuko.Object, TurnSpeed);

    private bool event15() => eventController.charaTurnaround(Yuko, Meiko.Object, TurnSpeed);

    // Yuko says she can bear being alone for ever.
    private bool event16() => say(Event16Speakers);

    private bool event17() => eventController.playerTurnaround(Yuko.Object, TurnSpeed);

    // Is that what she truly wants?
    private bool event18() => say([Pair(W(talk_yucco), G(talk_yuko))]);

    private bool event19() => eventController.charaTurnaround(Yuko, Heroine, TurnSpeed);

    // This world was dark, but not without hope.
    private bool event20() => say([Pair(W(talk_yucco), G(talk_yuko))]);

    private bool event21() => eventController.playerWalk(Yuko.Object, ToYuko);

    // The photo from the secret base; Meiko has an idea for getting out.
    private bool event22() => say(Event22Speakers);

    // Meiko's plan, told over the black.
    private bool event27() => say([Nobody]);

    private bool event28()
    {
        CameraSwitch.switchCamera(eventController.EventCamera2, eventController.EventCamera1);
        return EventController.putAt(Meiko.Object, eventController.MovePoint5);
    }

    private bool event29() => eventController.charaWalk(Stranger, Meiko.Object, StrangerReach);

    private bool event30() => eventController.charaTurnaround(Meiko, Stranger.Object, TurnSpeed);

    // The stranger wants more of Meiko's skin; Meiko stays calm and promises her beauty.
    private bool event31() => say(Event31Speakers);

    // He is back, in his smoke, where Meiko has led her.
    private bool event34()
    {
        if (!eventController.Smoke2.Object.ActiveSelf)
        {
            EventController.putAt(Devil.Object, eventController.MovePoint6);
        }
        return effectAndWait(eventController.Smoke2, eventController.MovePoint6.Transform.Position, 2500);
    }

    // So that was the plan.
    private bool event35() => say([Pair(G(talk_meiko), W(talk_devil))]);

    private bool event36() => eventController.charaTurnaround(Stranger, Devil.Object, TurnSpeed);

    // Her soul will do.
    private bool event37() => say([Left(talk_stranger), Pair(G(talk_stranger), W(talk_devil))]);

    private bool event38() => effectAndWait(eventController.Smoke3, Stranger.Transform.Position, 1500);

    // She protests.
    private bool event39() => say([Pair(W(talk_stranger), G(talk_devil))]);

    private bool event40() => waitThenHide(1000, Stranger.Object);

    private bool event41() => eventController.timeWait(2000);

    // They are free; the world will vanish; Meiko gets the end she wished for.
    private bool event42() => say([Pair(G(talk_meiko), W(talk_devil))]);

    // He leaves in the smoke he came in.
    private bool event43()
    {
        eventController.Smoke2.Play();
        return true;
    }

    private bool event44() => waitThenHide(1500, Devil.Object);

    private bool event45() => eventController.timeWait(2000);

    // Meiko remembers that she chose her own end.
    private bool event46() => say([Left(talk_meiko)]);

    private bool event47()
    {
        EventController.putAt(Yuko.Object, eventController.MovePoint8);
        eventController.putPlayerAt(eventController.MovePoint9);
        return EventController.putAt(Ryotaro.Object, eventController.MovePoint10);
    }

    // The three run to Meiko; once Yuko is there, everyone stops where they are.
    private bool event48()
    {
        eventController.playerRun(Meiko.Object, ToMeiko);
        eventController.charaRun(Ryotaro, Meiko.Object, ToMeiko);
        if (!eventController.charaRun(Yuko, Meiko.Object, ToMeiko))
        {
            return false;
        }
        eventController.Player?.Idle();
        Ryotaro.MotionWait();
        Yuko.MotionWait();
        return true;
    }

    private bool event49() => moveCamera(eventController.MovePoint11, FirstCameraSpeed);

    private bool event50() => eventController.charaTurnaround(Meiko, Yuko.Object, TurnSpeed);

    // Meiko remembers everything, is sorry, says goodbye and thanks Yuko.
    private bool event51() => say(Event51Speakers);

    private bool event52() => burstAndHide(eventController.ShockWave1, Meiko.Object);

    // Ryotaro begs it not to be true.
    private bool event53() => say([Right(talk_yuko), Right(talk_ryotaro_reverse)]);

    private bool event54() => moveCamera(eventController.MovePoint12, SecondCameraSpeed);

    private bool event55() => eventController.charaTurnaround(Yuko, Ryotaro.Object, TurnSpeed);

    // He will not hear it.
    private bool event56() => say([Pair(W(talk_yuko), G(talk_ryotaro_reverse)), Right(talk_ryotaro_reverse)]);

    private bool event57() => burstAndHide(eventController.ShockWave2, Ryotaro.Object);

    private bool event58() => eventController.timeWait(1500);

    private bool event59() => say([Left(talk_yuko)]);

    // Yuko comes up to her; the second of quiet counts from the moment she is there.
    private bool event59_2()
    {
        if (!yukoHasCome)
        {
            yukoHasCome = eventController.charaWalk(Yuko, Heroine, YukoComesClose);
        }
        return yukoHasCome && eventController.timeWait(1000);
    }

    // Yuko thanks her; they promise to meet and be friends.
    private bool event59_3() => say(
        [Left(talk_yuko), Pair(G(talk_yuko), W(talk_yucco_reverse)), Pair(W(talk_yuko), G(talk_yucco_reverse))]);

    private bool event62() => eventController.timeWait(1000);

    private bool event63() => burstAndHide(eventController.ShockWave3, Yuko.Object);

    // Her own burst: she stays to see it.
    private bool event64() => effectAndWait(eventController.ShockWave4, Heroine.Transform.Position, 1000);

    // The next fade is to white.
    private bool event65() => recolour(ClearWhite);

    // On the train, seated, while the white holds.
    private bool event66()
    {
        eventController.putPlayerAt(eventController.MovePoint3);
        eventController.Player?.Sit();
        CameraSwitch.switchCamera(eventController.EventCamera3, eventController.EventCamera2);
        return waitThenHide(1500, Yuko.Object);
    }

    private bool event67()
    {
        eventController.Runtime.Scene.Look.Sky = eventController.Skybox;
        return true;
    }

    private bool event68() => say([Nobody]);

    // She woke on the train; she trusts the others got back; Yuko's last words.
    private bool event69() => say([Left(talk_yucco_surprised), Left(talk_yucco_awayright)]);

    // From here the fades are to black.
    private bool event70() => recolour(ClearBlack);

    // How did you come into my dream?
    private bool event71() => say([Left(talk_yuko)]);

    // Perhaps Yuko's wish for help called her; she will ask her teacher.
    private bool event72() => say([Left(talk_yucco)]);

    private bool event73() => eventController.theEnd(this);

    private bool event74() => eventController.finish();

    /// <summary>Starts <paramref name="effect"/> at <paramref name="at"/> unless it is out already; done when the wait is over.</summary>
    private bool effectAndWait(ParticleEffect effect, Vector3 at, int msec)
    {
        if (!effect.Object.ActiveSelf)
        {
            EventController.playEffect(effect, at);
        }
        return eventController.timeWait(msec);
    }

    /// <summary>A burst of light where someone stands; when it has shone a second, they are gone.</summary>
    private bool burstAndHide(ParticleEffect burst, SceneObject who)
    {
        if (!effectAndWait(burst, who.Transform.Position, 1000))
        {
            return false;
        }
        who.SetActive(false);
        return true;
    }

    private bool waitThenHide(int msec, SceneObject who)
    {
        if (!eventController.timeWait(msec))
        {
            return false;
        }
        if (who.ActiveSelf)
        {
            who.SetActive(false);
        }
        return true;
    }

    private bool moveCamera(SceneObject point, float speed) =>
        Extensions.Move(eventController.EventCamera2.Object, point.Transform.Position, CameraRange, speed);

    private bool recolour(Color color)
    {
        if (eventController.Blackout is { } overlay)
        {
            overlay.Color = color;
        }
        return true;
    }
}
