/*
 * Plays ending 4 as one ordered list of steps, each returning true once it is done and false to be
 * called again. The action passes through four settings: the quarrel, Ryotaro's house outside and
 * then inside, Meiko's countdown, and the street under a new sky. Each change of setting is a step
 * of its own placed between lightOff and lightOn, so the jump of people and cameras happens on
 * black. The steps rely on the scene as earlier ones left it, above all on which camera is active,
 * so they cannot be reordered freely.
 */
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.Scenes.Chapters;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;
using static Yume.Game.Scenes.Endings.EndingSpeakers;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// With the heroine's help Ryotaro confronts Meiko, who owns that her regret may have made this world but cannot end
/// it; the heroine thinks a death might wake the dreamer, and Meiko asks for time. Resting in Ryotaro's old house the
/// heroine sees that Meiko hid what she knew and runs to find her, while Meiko counts out the last seconds of the
/// day. The sunset goes; the heroine finds herself in a strange, real-looking place, as if in a new dream.
/// </summary>
public sealed class Event_End04_01_Ending
{
    private const float Turn = 0.1f;
    private const float LookRound = 0.03f;
    /// <summary>
    /// The range for the heroine's own runs and walk; charaWalk, which moves Meiko, takes none.
    /// </summary>
    private const float Arrival = 0.5f;
    private const float TownView = 50f;
    private const float ZoomSpeed = 0.1f;

    private readonly EventController_End04 eventController;

    public Event_End04_01_Ending(EventController_End04 eventController) => this.eventController = eventController;

    /// <summary>
    /// The order here decides what plays when, not the numbers in the step names. A step that moves
    /// people or changes cameras unseen must stay between lightOff and lightOn.
    /// </summary>
    public List<eventProcess> GetEventList() => new()
    {
        eventController.playEvent2Bgm_Begin, event1, eventController.lightOn, event2, event3, event4, event5, event6,
        event7, event8, event9, eventController.lightOff, event10, eventController.lightOn, event11, event12,
        eventController.lightOff, event13, eventController.lightOn, event14, eventController.lightOff,
        eventController.stopBgm, event16, eventController.lightOn, event17, eventController.playEvent3Bgm_Begin,
        event19, event20, event21, eventController.lightOff, event22, eventController.lightOn, event23, event24,
        event25, event26, event27, eventController.lightOff, event28, eventController.lightOn, event29, event30,
        event31, event32, eventController.playDefaultBgm_Begin, event34, event35, event36, event37, event38,
        eventController.lightOff, event39, event40, event41, event42,
    };

    private Charactor Meiko => eventController.Meiko;

    private Charactor Ryotaro => eventController.Ryotaro;

    // The seated heroine of the opening stands in for her while Ryotaro and Meiko have it out.
    private bool event1()
    {
        Charactor.Pause(eventController.Runtime);
        eventController.Yucco.Sit();
        // First link in the camera chain: EventCamera1 here, MainCamera in event10, EventCamera2
        // in event13, MainCamera2 in event22, MainCamera again in event28. Each step names the
        // camera the one before it left on.
        Switch(eventController.MainCamera, eventController.EventCamera1);
        return true;
    }

    private bool event2() => eventController.say(this, [Pair(W(talk_ryotaro_reverse), W(hide))]);

    private bool event3() => eventController.charaTurnaround(Meiko, Ryotaro.Object, Turn);

    private bool event4() => eventController.say(this, [
        Pair(G(talk_ryotaro_reverse), W(talk_meiko)),
        Pair(W(talk_ryotaro_reverse), G(talk_meiko)),
        Pair(G(talk_ryotaro_reverse), W(talk_meiko)),
    ]);

    private bool event5() => TurnToHeroine(Meiko);

    private bool event6() => eventController.say(this, [
        Pair(G(talk_yucco), W(talk_meiko)),
        Pair(W(talk_yucco_awayright), G(talk_meiko)),
        Pair(G(talk_yucco_awayright), W(talk_meiko)),
        Pair(W(talk_yucco_awayright), G(talk_meiko)),
        Pair(G(talk_yucco_awayright), W(talk_meiko)),
        Pair(W(talk_ryotaro_reverse), G(talk_meiko)),
    ]);

    private bool event7() => TurnToHeroine(Ryotaro);

    /// <summary>
    /// The other half of event7: he has turned to her, now she turns to him, so they face each
    /// other before they speak.
    /// </summary>
    private bool event8() => eventController.playerTurnaround(Ryotaro.Object, Turn);

    private bool event9() => eventController.say(this, [
        Pair(G(talk_yucco), W(talk_ryotaro)),
        Pair(W(talk_yucco), G(talk_ryotaro)),
    ]);

    // Outside Ryotaro's old house.
    private bool event10()
    {
        Switch(eventController.EventCamera1, eventController.MainCamera);
        if (eventController.Player is { } heroine)
        {
            EndingEventController.placeAt(heroine.Object, eventController.MovePoint1);
        }
        // Ryotaro is placed even when there is no player; event11 then turns him towards her once
        // the lights are back.
        EndingEventController.placeAt(Ryotaro.Object, eventController.MovePoint2);
        return true;
    }

    private bool event11() => TurnToHeroine(Ryotaro);

    private bool event12() => eventController.say(this, [Pair(G(talk_yucco), W(talk_ryotaro))]);

    // Inside, alone, in the seat: she is turned to it before she is set down on it.
    private bool event13()
    {
        if (eventController.Player is { } heroine)
        {
            heroine.Sit();
            heroine.Transform.Rotation = eventController.MovePoint3.Transform.Rotation;
            heroine.Transform.Position = eventController.MovePoint3.Transform.Position;
        }
        Switch(eventController.MainCamera, eventController.EventCamera2);
        // He stays switched off for the rest of the script, and no later step uses him.
        Ryotaro.Object.SetActive(false);
        return true;
    }

    private bool event14() => eventController.say(this, [Alone(talk_yucco), Alone(talk_yucco_close)]);

    /// <summary>
    /// Spoken on black with the music stopped: it stands between stopBgm and the next lightOn.
    /// </summary>
    private bool event16() => eventController.say(this, [Nobody]);

    private bool event17() => eventController.say(this, [Alone(talk_yucco), Alone(talk_yucco_close)]);

    /// <summary>
    /// The new track has already been started, so this pause lets it play before she speaks. It is
    /// twice as long as the wait in event40.
    /// </summary>
    private bool event19() => eventController.timeWait(2000);

    private bool event20() => eventController.say(this, [
        Alone(talk_yucco_awayright), Alone(talk_yucco), Alone(talk_yucco_awayright), Alone(talk_yucco_awayright),
        Alone(talk_yucco), Alone(talk_yucco_awayright), Alone(talk_yucco), Alone(talk_yucco_awayright),
    ]);

    /// <summary>
    /// She gets up from the seat of event13 and leaves; her position does not matter again until
    /// event28 places her anew.
    /// </summary>
    private bool event21() => eventController.playerRun(eventController.MovePoint4, Arrival);

    // Meanwhile, Meiko at the end of the day.
    private bool event22()
    {
        Switch(eventController.EventCamera2, eventController.MainCamera2);
        return true;
    }

    private bool event23() => eventController.say(this, [Pair(W(talk_meiko_reverse), W(hide))]);

    /// <summary>
    /// Meiko2 is a separate character from the Meiko of the opening, and the countdown scene moves
    /// only this one.
    /// </summary>
    private bool event24() => eventController.charaWalk(eventController.Meiko2, eventController.MovePoint9);

    private bool event25() => eventController.charaTurnaround(eventController.Meiko2, eventController.MovePoint10, Turn);

    private bool event26() => eventController.say(this, [Pair(W(talk_meiko_reverse), W(hide))]);

    /// <summary>
    /// The fade that follows starts only when Zoom reports that it has reached TownView.
    /// </summary>
    private bool event27() => Extensions.Zoom(eventController.MainCamera2, TownView, ZoomSpeed);

    // The day starts again without her: the sunset is gone, and someone stands in the street.
    private bool event28()
    {
        Switch(eventController.MainCamera2, eventController.MainCamera);
        if (eventController.Player is { } heroine)
        {
            EndingEventController.placeAt(heroine.Object, eventController.MovePoint5);
        }
        eventController.Enemy1.SetActive(true);
        // Nothing in this script puts the old sky back, so everything from here to the end plays
        // under this one.
        eventController.Runtime.Scene.Look.Sky = eventController.Skybox;
        return true;
    }

    private bool event29() => eventController.say(this, [Alone(talk_yucco_surprised), Alone(talk_yucco_awayright)]);

    private bool event30() => eventController.playerRun(eventController.MovePoint6, Arrival);

    private bool event31()
    {
        // A missing player is skipped and the step still ends, so the list cannot stall here.
        eventController.Player?.Idle();
        return true;
    }

    private bool event32() => eventController.say(this, [Alone(talk_yucco_surprised)]);

    private bool event34() => eventController.playerTurnaround(eventController.MovePoint7, LookRound);

    private bool event35() => eventController.playerTurnaround(eventController.MovePoint8, LookRound);

    /// <summary>
    /// Back to the first point: she looks towards 7, then 8, then 7 again, and so already faces the
    /// way she walks in event38.
    /// </summary>
    private bool event36() => eventController.playerTurnaround(eventController.MovePoint7, LookRound);

    private bool event37() => eventController.say(this, [Alone(talk_yucco)]);

    private bool event38() => eventController.playerWalk(eventController.MovePoint7, Arrival);

    private bool event39() => eventController.say(this, [Nobody]);

    /// <summary>
    /// Holds the black for a moment between the last words and the end card.
    /// </summary>
    private bool event40() => eventController.timeWait(1000);

    private bool event41() => eventController.theEnd(this);

    private bool event42() => eventController.finish();

    /// <summary>
    /// Without a player there is nobody to face, so it returns true and the list moves on. The
    /// target is the Player's object, not the seated Yucco, so where the player stands sets the
    /// direction even in the opening.
    /// </summary>
    private bool TurnToHeroine(Charactor chara) =>
        eventController.Player is not { } heroine || eventController.charaTurnaround(chara, heroine.Object, Turn);

    /// <summary>
    /// The first argument must be the camera now in use; naming another would leave two switched
    /// on. Passing the same camera twice would end with it off.
    /// </summary>
    private static void Switch(Camera from, Camera to)
    {
        // The new camera goes on before the old one goes off, so there is no moment with neither
        // active.
        to.Object.SetActive(true);
        from.Object.SetActive(false);
    }
}
