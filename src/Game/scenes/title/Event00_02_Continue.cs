using Yume.Game.State;

namespace Yume.Game.Scenes.Title;

/// <summary>Back into the stored game: the screen fades out and the scene the player was in loads again.</summary>
public sealed class Event00_02_Continue : Event00_FadeOut
{
    public Event00_02_Continue(EventController00 eventController)
        : base(eventController)
    {
    }

    protected override bool event1()
    {
        var saveController = new SaveController00(eventController.Runtime.Settings);
        SaveController.SceneNo scene = saveController.get_Scene()[0];
        return eventController.loadScene(scene == SaveController.SceneNo.None ? "stage01" : saveController.SceneDict[scene]);
    }
}
