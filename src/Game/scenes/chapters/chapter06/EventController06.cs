using Yume.Engine.Scenes;
using Yume.Game.Core;
using Yume.Game.State;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// Chapter 06, the underpass beneath the tracks between chapters 03 and 04: nothing happens here but the walk
/// through, past whatever prowls in it. She comes out at the end she came in by only from chapter 03; from
/// chapter 04, and after dying down here, she starts at the chapter 04 end.
/// </summary>
public sealed class EventController06 : ChapterEventController
{
    private SceneObject eventPanel1 = null!;
    private SceneObject eventPanel2 = null!;
    private SceneObject entryPoint1 = null!;
    private SceneObject entryPoint2 = null!;

    protected override void setEventDictionary()
    {
        bindEvent(eventPanel1, new Event06_01_MoveScene(this).GetEventList());
        bindEvent(eventPanel2, new Event06_02_MoveScene(this).GetEventList());
    }

    protected override void initializeStage()
    {
        var store = new SaveController(Runtime.Settings);
        SaveController.SceneNo scene = store.get_Scene()[0];
        if (scene == Scene03)
        {
            enterStage(store, entryPoint1, Scene06, Place01);
        }
        else
        {
            enterStage(store, entryPoint2, Scene06, Place02);
        }
    }

    protected override List<eventProcess> newGameOverList() => new Event06_99_GameOver(this).GetEventList();
}
