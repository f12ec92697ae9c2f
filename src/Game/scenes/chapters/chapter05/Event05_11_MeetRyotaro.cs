/*
 * Stages the meeting in the waiting room: Ryotaro appears, walks up, and the two talk in two
 * parts. Everything event2 sets up, event7 undoes: the camera goes back to the main one and his
 * object is hidden again. Both happen between lightOff and lightOn, so he is not seen to appear or
 * vanish.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// In the waiting room a boy, Ryotaro, who is also looking for the way out of the dream, is glad to find someone
/// awake; they agree to leave each other notes here.
/// </summary>
public sealed class Event05_11_MeetRyotaro : Event_ChangeBgm1
{
    /// <summary>
    /// Both entries keep each character in the same slot, so the portraits hold their places as the
    /// speaker changes.
    /// </summary>
    private static readonly Speakers RyotaroSpeaks = new(G(talk_yucco), G(hide), W(talk_ryotaro));
    private static readonly Speakers YuccoSpeaks = new(W(talk_yucco), G(hide), G(talk_ryotaro));

    private readonly EventController05 eventController05;

    public Event05_11_MeetRyotaro(EventController05 eventController) : base(eventController) => eventController05 = eventController;

    public List<eventProcess> GetEventList()
    {
        EventController05 c = eventController05;
        // The lightOff and lightOn before event6 have no step between them; they only part the
        // greeting from the longer talk.
        return new()
        {
            start, c.lightOff, event2, c.lightOn, event3, event4, event5, c.lightOff, c.lightOn, event6,
            c.lightOff, event7, c.lightOn, end,
        };
    }

    private bool event2()
    {
        CameraSwitch.switchCamera(eventController05.EventCamera4, eventController05.MainCamera);
        eventController05.Ryotaro.Object.SetActive(true);
        return true;
    }

    private bool event3() => eventController05.charaWalk(eventController05.Ryotaro, eventController05.HeroineObject, 30f);

    /// <summary>
    /// Comes after his walk, so that she turns toward the place where he has stopped.
    /// </summary>
    private bool event4() => eventController05.playerTurnaround(eventController05.Ryotaro.Object, 0.1f);

    private bool event5() => eventController05.say(this, [new(W(hide), W(hide), W(talk_ryotaro))]);

    private bool event6() => eventController05.say(this, [RyotaroSpeaks, YuccoSpeaks, RyotaroSpeaks]);

    private bool event7()
    {
        EventController05 c = eventController05;
        // With this flag set, the loaders of the controller keep panel 11 off on later visits, so
        // the meeting is not offered again.
        new SaveController05(c.Runtime.Settings).complete_Event05_11_MeetRyotaro();
        CameraSwitch.switchCamera(c.MainCamera, c.EventCamera4);
        c.Ryotaro.Object.SetActive(false);
        return true;
    }
}
