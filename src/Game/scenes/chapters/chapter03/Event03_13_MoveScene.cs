using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Scenes.Chapters;

/// <summary>An exit of chapter 03: it leads to stage04.</summary>
public sealed class Event03_13_MoveScene(ChapterEventController controller) : FixedMoveScene(controller, Scene03, Place02, "stage04");
