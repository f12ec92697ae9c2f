using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Scenes.Chapters;

/// <summary>An exit of chapter 07: it leads to stage05.</summary>
public sealed class Event07_01_MoveScene(ChapterEventController controller) : FixedMoveScene(controller, Scene07, Place01, "stage05");
