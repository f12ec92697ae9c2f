using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// In a puff of smoke the devil stands in the road: the rabbit was his, he saw her kill it, and he wants a soul in
/// its place. The dream ends there, in the third ending.
/// </summary>
public sealed class Event07_09_MeetDevil : Event_ChangeBgm1
{
    private readonly EventController07 eventController07;

    public Event07_09_MeetDevil(EventController07 eventController) : base(eventController) => eventController07 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, event3, event4, eventController07.lightOff, event5 };

    private bool event1()
    {
        var smoke = eventController07.Smoke1;
        var devil = eventController07.Devil.Transform.Position;
        smoke.Transform.Position = new(devil.X, smoke.Transform.Position.Y, devil.Z);
        smoke.Object.SetActive(true);
        smoke.Play();
        return true;
    }

    private bool event2()
    {
        eventController07.Devil.Object.SetActive(true);
        return true;
    }

    private bool event3() => eventController07.charaWalk(eventController07.Devil, eventController07.HeroineObject, 30f);

    private bool event4() => eventController07.say(this, [new(W(hide), W(hide), W(talk_devil))]);

    private bool event5()
    {
        eventController07.loadScene("stage_end03");
        Charactor.Restart(eventController07.Runtime);
        return true;
    }
}
