using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Scenes.Chapters;

/// <summary>An exit of chapter 05: it leads to stage04.</summary>
public sealed class Event05_01_MoveScene(ChapterEventController controller) : FixedMoveScene(controller, Scene05, Place01, "stage04");
