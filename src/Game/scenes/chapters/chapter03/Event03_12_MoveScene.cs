using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The road back out of chapter 03.</summary>
public sealed class Event03_12_MoveScene(ChapterEventController controller) : Event_MoveScene(controller)
{
    protected override void eventSave() => saveExit(Scene03, Place01);

    // Once the world has turned over, this road leads on to chapter 09 instead of back to chapter 02.
    protected override void eventLoadScene() =>
        eventController.loadScene(new SaveController08(eventController.Runtime.Settings).completed_Event08_01_MoveWorld() ? "stage09" : "stage02");
}
