using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Scenes.Chapters;

/// <summary>An exit of chapter 04: it leads to stage06.</summary>
public sealed class Event04_13_MoveScene(ChapterEventController controller) : FixedMoveScene(controller, Scene04, Place02, "stage06");
