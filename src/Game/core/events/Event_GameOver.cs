using Yume.Game.Actors;
using Yume.Game.Dialogue;

namespace Yume.Game.Core.Events;

/// <summary>
/// The end of a life: everyone stops, "GAME OVER" stands in a bubble until tapped away, the screen goes black and
/// the chapter starts again. The characters are released before the load, because their pause outlives the scene.
/// </summary>
public abstract class Event_GameOver
{
    public const string GameOverText = "GAME OVER";

    protected EventController eventController;

    protected Event_GameOver(EventController eventController) => this.eventController = eventController;

    /// <summary>The scene that starts again after the game over.</summary>
    public abstract string GetLoadScene();

    public List<eventProcess> GetEventList() => new() { event1, event2, event3, event4 };

    protected bool event1()
    {
        EventBracket.Freeze(eventController);
        return true;
    }

    protected bool event2() => eventController.showFukidashi(this, Caption.Of(GameOverText));

    protected bool event3() => eventController.lightOff();

    protected bool event4()
    {
        Charactor.Restart(eventController.Runtime);
        eventController.playerRevived();
        return eventController.loadScene(GetLoadScene());
    }
}
