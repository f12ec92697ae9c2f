using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// She follows the woman into a side lane, looks round for her, and the woman is suddenly there. Following her
/// always ends like this: the heroine dies, and the chapter starts again with the lane still waiting.
/// </summary>
public sealed class Event03_10_02_ChaseStranger : Event_DeferredBgm
{
    private static readonly Speakers Yucco = new(W(talk_yucco), W(hide), W(hide));

    private readonly EventController03 eventController03;

    public Event03_10_02_ChaseStranger(EventController03 eventController) : base(eventController) => eventController03 = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        start, eventController03.lightOff, eventController03.playEvent2Bgm_Begin, event1, eventController03.lightOn,
        event2, event3, event4, event5, event6, event7, event8, staysDown,
    };

    private bool event1()
    {
        EventController03.switchCamera(eventController03.EventCamera3, eventController03.MainCamera);
        eventController03.placeHeroine(eventController03.MovePoint7);
        return true;
    }

    private bool event2() => eventController03.say(this, [Yucco]);

    private bool event3() => eventController03.playerTurnaround(eventController03.MovePoint8, 0.05f);

    private bool event4() => eventController03.say(this, [Yucco]);

    private bool event5() => EventController03.show(eventController03.Stranger2, true);

    private bool event6() => eventController03.charaWalk(eventController03.Stranger2, eventController03.HeroineObject);

    private bool event7() => eventController03.say(this, [new(W(talk_yucco_surprised), W(hide), W(hide))]);

    // A slight tilt as she falls.
    private bool event8()
    {
        var body = eventController03.Player!.Transform;
        var rotation = body.Rotation;
        rotation.X += 0.01f;
        body.Rotation = rotation;
        eventController03.playerDead();
        return true;
    }

    // She lies dead: the woman stays where she stands and the stick stays hidden until the game over takes over.
    private static bool staysDown() => true;
}
