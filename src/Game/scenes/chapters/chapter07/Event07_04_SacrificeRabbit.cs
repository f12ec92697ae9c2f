using System.Numerics;
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// It is only a dream, she tells herself, and sends the rabbit toward the crowd. The monsters fall on it and the
/// road opens; nothing is gained by it, and someone has seen.
/// </summary>
public sealed class Event07_04_SacrificeRabbit : Event_ChangeBgm2
{
    private static readonly Speakers Yucco = new(W(talk_yucco), W(hide), W(hide));

    private readonly EventController07 eventController07;

    public Event07_04_SacrificeRabbit(EventController07 eventController) : base(eventController) => eventController07 = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        start, event1, event2, event3, event4, event5, event6, eventController07.lightOff, event7, eventController07.lightOn, end,
    };

    private bool event1() => eventController07.say(this, [Yucco]);

    // The rabbit is set down just behind her.
    private bool event2()
    {
        Vector3 heroine = eventController07.HeroineObject.Transform.Position;
        var rabbit = eventController07.Rabbit;
        rabbit.Transform.Position = new Vector3(heroine.X, rabbit.Transform.Position.Y, heroine.Z - 10f);
        rabbit.Object.SetActive(true);
        return true;
    }

    private bool event3() => eventController07.charaTurnaround(eventController07.Rabbit, eventController07.HeroineObject, 0.1f);

    private bool event4() => eventController07.say(this, [Yucco]);

    private bool event5() => eventController07.charaWalk(eventController07.Rabbit, eventController07.MovePoint4);

    private bool event6() => eventController07.charaWalk(eventController07.Rabbit, eventController07.MovePoint2);

    private bool event7()
    {
        new SaveController07(eventController07.Runtime.Settings).complete_Event07_04_SacrificeRabbit();
        eventController07.Mountains.SetActive(true);
        eventController07.Enemies1.SetActive(false);
        eventController07.Enemies2.SetActive(true);
        eventController07.Rabbit.Object.SetActive(false);
        eventController07.EventPanel3.SetActive(false);
        eventController07.EventPanel9.SetActive(true);
        return true;
    }
}
