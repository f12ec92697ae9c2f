using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.State;
using static Yume.Game.State.SaveController.KeyItemStatus;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// Chapter 09, the end of the town: a quiet platform in the fog with one way forward. Which way opens is settled
/// once, as the scene starts, by the three keepsakes: all three whole lead to ending 6, the letters alone to
/// ending 5, anything less to ending 4, where Yuko is not there to meet her.
/// </summary>
public sealed class EventController09 : ChapterEventController
{
    private SceneObject eventPanel1 = null!;
    private SceneObject eventPanel2 = null!;
    private SceneObject eventPanel3 = null!;
    private SceneObject entryPoint1 = null!;
    private Charactor yuko = null!;

    public Charactor Yuko => yuko;

    // Nobody dies here: the list runs and nothing else happens.
    protected override void FixedStep() => stepEvent();

    protected override void setEventDictionary()
    {
        bindEvent(eventPanel1, new Event09_01_Ending(this).GetEventList());
        bindEvent(eventPanel2, new Event09_02_Ending(this).GetEventList());
        bindEvent(eventPanel3, new Event09_03_Ending(this).GetEventList());
    }

    protected override void initializeStage()
    {
        var store = new SaveController(Runtime.Settings);
        enterStage(store, entryPoint1, SaveController.SceneNo.Scene09, SaveController.PlaceNo.Place01);
        bool letters = store.get_KeyItem1Status() == Level_100;
        bool all = letters && store.get_KeyItem2Status() == Level_100 && store.get_KeyItem3Status() == Level_100;
        eventPanel1.SetActive(!letters);
        eventPanel2.SetActive(letters && !all);
        eventPanel3.SetActive(all);
        if (!letters)
        {
            yuko.Object.SetActive(false);
        }
    }
}
