using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// At the warning notice a woman comes up behind her and talks, softly, about beautiful faces, skin and razors;
/// then she walks away up the lane. From now on the heroine can follow her.
/// </summary>
public sealed class Event03_10_01_MeetStranger : Event_ChangeBgm1
{
    private static readonly Speakers Yucco = new(W(talk_yucco), W(hide), W(hide));
    private static readonly Speakers Voice = new(W(hide), W(hide), W(hide));

    private readonly EventController03 eventController03;

    public Event03_10_01_MeetStranger(EventController03 eventController) : base(eventController) => eventController03 = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        start, eventController03.lightOff, event1, eventController03.lightOn, event2, event3, event4, event5,
        eventController03.lightOff, event6, eventController03.lightOn, event7, event8, event9, event10, event11,
        eventController03.lightOff, event12, eventController03.lightOn, event13, end,
    };

    // The notice in view, and the heroine reading it.
    private bool event1()
    {
        EventController03.switchCamera(eventController03.EventCamera1, eventController03.MainCamera);
        eventController03.placeHeroine(eventController03.MovePoint3);
        return true;
    }

    private bool event2() => eventController03.say(this, [Yucco]);

    private bool event3() => EventController03.show(eventController03.Stranger, true);

    private bool event4() => eventController03.charaWalk(eventController03.Stranger, eventController03.HeroineObject, 10f);

    private bool event5() => eventController03.say(this, [Voice]);

    // Seen through the heroine's eyes: she turns to the woman, and the camera takes her place.
    private bool event6()
    {
        eventController03.Player!.Transform.LookAt(eventController03.Stranger.Transform.Position);
        eventController03.HeroineObject.SetActive(false);
        EventController03.switchCamera(eventController03.EventCamera2, eventController03.EventCamera1);
        return true;
    }

    private bool event7() => Extensions.Slope(eventController03.EventCamera2.Object, eventController03.MovePoint6, 1f);

    private bool event8() => eventController03.say(this, [Voice]);

    private bool event9() => eventController03.charaWalk(eventController03.Stranger, eventController03.MovePoint4);

    private bool event10() => EventController03.show(eventController03.Stranger, false);

    private bool event11() => eventController03.say(this, [new(W(talk_yucco_awayright), W(hide), W(hide))]);

    private bool event12()
    {
        eventController03.HeroineObject.SetActive(true);
        EventController03.switchCamera(eventController03.MainCamera, eventController03.EventCamera2);
        return true;
    }

    private bool event13()
    {
        eventController03.EventPanel11_2.SetActive(true);
        new SaveController03(eventController03.Runtime.Settings).complete_Event03_10_MeetStranger();
        return true;
    }
}
