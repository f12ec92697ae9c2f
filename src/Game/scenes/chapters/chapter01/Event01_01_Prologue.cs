using Yume.Game.Core;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The heroine remembers how she found out that she walks in other people's dreams; then the dream begins.</summary>
public sealed class Event01_01_Prologue
{
    private readonly EventController01 eventController;

    public Event01_01_Prologue(EventController01 eventController) => this.eventController = eventController;

    public List<eventProcess> GetEventList() => new() { event1, eventController.lightOff, event2 };

    private bool event1() => eventController.say(this, [new(W(talk_yucco), W(hide), W(hide))]);

    private bool event2() => eventController.loadScene("stage02");
}
