using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>A frog by the gate waits for someone who is late, afraid of the stray dogs.</summary>
public sealed class Event04_17_FindFrog1 : Event_ChangeBgm1
{
    private readonly EventController04 eventController04;

    public Event04_17_FindFrog1(EventController04 eventController) : base(eventController) => eventController04 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, end };

    private bool event1() => eventController04.say(this, [new(W(talk_frog1), W(hide), W(hide))]);
}
