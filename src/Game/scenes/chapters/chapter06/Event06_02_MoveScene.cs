using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Scenes.Chapters;

/// <summary>An exit of chapter 06: it leads to stage04.</summary>
public sealed class Event06_02_MoveScene(ChapterEventController controller) : FixedMoveScene(controller, Scene06, Place02, "stage04");
