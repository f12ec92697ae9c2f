using Yume.Game.State;

namespace Yume.Game.Core;

/// <summary>Scene changes, which the engine performs after the current frame.</summary>
public abstract partial class EventController
{
    public bool loadScene(string sceneName)
    {
        Runtime.LoadScene(sceneName);
        return true;
    }

    /// <summary>Loads the stored current scene, or chapter 01 when nothing is stored.</summary>
    public bool loadLastScene()
    {
        var store = new SaveController(Runtime.Settings);
        SaveController.SceneNo scene = store.get_Scene()[0];
        return loadScene(scene == SaveController.SceneNo.None ? "stage01" : store.SceneDict[scene]);
    }
}
