using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Core;
using Yume.Game.State;

namespace Yume.Game.Scenes.Endings;

/// <summary>Ending 2: stabbed from behind in the dark, she is thrown out of the dream and wakes on a train by day.</summary>
public sealed class EventController_End02 : EndingEventController
{
    private SceneObject? entryPoint1;
    private SceneObject movePoint1 = null!;
    private Camera eventCamera1 = null!;
    private Camera eventCamera2 = null!;
    private Sky skybox = Sky.Dusk;
    private SceneObject handinknife = null!;

    /// <summary>Where she stands in the dark; the scene places her there itself.</summary>
    public SceneObject? EntryPoint1 => entryPoint1;

    public SceneObject MovePoint1 => movePoint1;

    public Camera EventCamera1 => eventCamera1;

    public Camera EventCamera2 => eventCamera2;

    public Sky Skybox => skybox;

    public SceneObject Handinknife => handinknife;

    protected override (SaveController.SceneNo Scene, SaveController.PlaceNo Place)? storedAtStart =>
        (SaveController.SceneNo.SceneEnd02, SaveController.PlaceNo.None);

    protected override List<eventProcess> newEndingList() => new Event_End02_01_Ending(this).GetEventList();

    protected override List<eventProcess> newSkipList() => new Event_End02_02_Skip(this).GetEventList();

    internal bool finish() => endEnding(new SaveController_End02(Runtime.Settings).complete_Event_End02_01_Ending);
}
