using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Scenes.Chapters;

/// <summary>An exit of chapter 04: it leads to stage03.</summary>
public sealed class Event04_12_MoveScene(ChapterEventController controller) : FixedMoveScene(controller, Scene04, Place01, "stage03");
