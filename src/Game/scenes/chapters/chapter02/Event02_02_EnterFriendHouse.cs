/*
 * Plays the doorstep scene as an ordered list of steps, each returning true once it is done,
 * between the inherited start and end. The view goes to EventCamera2 for the talk and back to the
 * main camera in event7. In between, the mother turns to the camera before she speaks and to
 * MovePoint2 before the last exchange.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>At the door of a house a mother shouts at her shut-in daughter, and takes the heroine for the girl's friend.</summary>
public sealed class Event02_02_EnterFriendHouse : Event_ChangeBgm1
{
    private readonly EventController02 eventController02;

    public Event02_02_EnterFriendHouse(EventController02 eventController) : base(eventController) => eventController02 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, event3, event4, event5, event6, event7, end };

    private bool event1() => CameraSwitch.switchCamera(eventController02.EventCamera2, eventController02.MainCamera1);

    private bool event2() => eventController02.say(this, [new(W(hide), W(hide), W(hide)), new(W(talk_yucco_awayright), W(hide), W(hide))]);

    private bool event3() => eventController02.charaTurnaround(eventController02.Mother, eventController02.EventCamera2.Object, 0.1f);

    /// <summary>
    /// The name event4 is part of the key under which say finds the text, through its caller-name
    /// parameter, so renaming this method changes which pages are sought.
    /// </summary>
    private bool event4() => eventController02.say(this,
    [
        new(W(talk_yucco_surprised), W(hide), W(hide)),
        new(G(talk_yucco_surprised), W(hide), W(talk_mother)),
        new(G(talk_yucco_surprised), W(hide), W(talk_mother)),
    ]);

    private bool event5() => eventController02.charaTurnaround(eventController02.Mother, eventController02.MovePoint2, 0.1f);

    private bool event6() => eventController02.say(this,
    [
        new(G(talk_yucco_surprised), W(hide), W(talk_mother)),
        new(W(talk_yucco_awayright), W(hide), G(talk_mother)),
    ]);

    private bool event7() => CameraSwitch.switchCamera(eventController02.MainCamera1, eventController02.EventCamera2);
}
