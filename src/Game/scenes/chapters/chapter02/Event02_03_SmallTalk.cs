/*
 * Runs the gossip under EventCamera1: event1 switches to it, event2 shows the talk, and event3
 * passes the same two cameras in reverse to go back.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Two neighbours at the corner gossip about the quarrelling family; monstrous to look at, but harmless.</summary>
public sealed class Event02_03_SmallTalk : Event_ChangeBgm1
{
    private readonly EventController02 eventController02;

    public Event02_03_SmallTalk(EventController02 eventController) : base(eventController) => eventController02 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, event3, end };

    private bool event1() => CameraSwitch.switchCamera(eventController02.EventCamera1, eventController02.MainCamera1);

    /// <summary>
    /// Both women use the same face, so only the tints, white on the left, then the right, then the
    /// left, tell who speaks; the fourth record is the heroine alone.
    /// </summary>
    private bool event2() => eventController02.say(this,
    [
        new(W(talk_woman1), W(hide), G(talk_woman1)),
        new(G(talk_woman1), W(hide), W(talk_woman1)),
        new(W(talk_woman1), W(hide), G(talk_woman1)),
        new(W(talk_yucco), W(hide), W(hide)),
    ]);

    private bool event3() => CameraSwitch.switchCamera(eventController02.MainCamera1, eventController02.EventCamera1);
}
