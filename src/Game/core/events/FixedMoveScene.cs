using static Yume.Game.State.SaveController;

namespace Yume.Game.Core.Events;

/// <summary>An exit that always leads to the same scene: it stores the scene left with its place and loads <c>next</c>.</summary>
public abstract class FixedMoveScene(EventController controller, SceneNo sceneLeft, PlaceNo exit, string next) : Event_MoveScene(controller)
{
    protected override void eventSave() => saveExit(sceneLeft, exit);

    protected override void eventLoadScene() => eventController.loadScene(next);
}
