using Yume.Game.Core;
using Yume.Game.State;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Chapter 01: a remembered night. A new game starts here; the narration runs at once and leads into the dream.</summary>
public sealed class EventController01 : EventController
{
    protected override void OnStart()
    {
        base.OnStart();
        new SaveController(Runtime.Settings).save_Scene(SaveController.SceneNo.Scene01, SaveController.PlaceNo.None);
        setEventList(new Event01_01_Prologue(this).GetEventList());
    }
}
