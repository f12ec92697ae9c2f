using Yume.Game.Actors;
using Yume.Game.State;

namespace Yume.Game.Core.Events;

/// <summary>
/// The walk-off into a neighbouring scene: everyone stops, the screen goes black, the exit taken is stored and
/// the next scene loads. The stick stays hidden: the scene is being replaced.
/// </summary>
public abstract class Event_MoveScene
{
    protected EventController eventController;

    protected Event_MoveScene(EventController eventController) => this.eventController = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, end };

    /// <summary>Stores where the heroine leaves the scene.</summary>
    protected abstract void eventSave();

    /// <summary>Loads the scene she walks into.</summary>
    protected abstract void eventLoadScene();

    /// <summary>
    /// Stores the exit taken: the scene left is already the stored current scene, so only the place changes, and
    /// the next scene reads the pair to choose where she enters.
    /// </summary>
    protected void saveExit(SaveController.SceneNo sceneNo, SaveController.PlaceNo placeNo) =>
        new SaveController(eventController.Runtime.Settings).save_Scene(sceneNo, placeNo);

    protected bool start()
    {
        EventBracket.Open(eventController);
        return true;
    }

    protected bool event1() => eventController.lightOff();

    protected bool end()
    {
        eventSave();
        eventLoadScene();
        Charactor.Restart(eventController.Runtime);
        return true;
    }
}
