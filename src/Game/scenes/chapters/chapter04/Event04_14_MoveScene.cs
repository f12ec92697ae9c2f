using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Scenes.Chapters;

/// <summary>An exit of chapter 04: it leads to stage05.</summary>
public sealed class Event04_14_MoveScene(ChapterEventController controller) : FixedMoveScene(controller, Scene04, Place03, "stage05");
