using Yume.Engine.Rendering;
using Yume.Game.Core;
using Yume.Game.State;

namespace Yume.Game.Scenes.Endings;

/// <summary>Ending 1: the last train, boarded in the dream, carries her into a dark that does not end.</summary>
public sealed class EventController_End01 : EndingEventController
{
    private Camera? eventCamera1;

    public Camera? EventCamera1 => eventCamera1;

    protected override (SaveController.SceneNo Scene, SaveController.PlaceNo Place)? storedAtStart =>
        (SaveController.SceneNo.SceneEnd01, SaveController.PlaceNo.None);

    protected override List<eventProcess> newEndingList() => new Event_End01_01_Ending(this).GetEventList();

    protected override List<eventProcess> newSkipList() => new Event_End01_02_Skip(this).GetEventList();

    internal bool finish() => endEnding(new SaveController_End01(Runtime.Settings).complete_Event_End01_01_Ending);
}
