using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Too late: the base is stained with blood, and the dream goes dark into its second ending.</summary>
public sealed class Event03_04_02_FindHole : Event_ChangeBgm1
{
    private readonly EventController03 eventController03;

    public Event03_04_02_FindHole(EventController03 eventController) : base(eventController) => eventController03 = eventController;

    // No closing step: the ending takes over.
    public List<eventProcess> GetEventList() => new() { start, event1, eventController03.lightOff, event2 };

    private bool event1() => eventController03.say(this, [new(W(talk_yucco_surprised), W(hide), W(hide))]);

    private bool event2()
    {
        eventController03.loadScene("stage_end02");
        Charactor.Restart(eventController03.Runtime);
        return true;
    }
}
