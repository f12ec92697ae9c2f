using Yume.Game.Core.Events;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The north end of the street leads on to chapter 03.</summary>
public sealed class Event02_09_MoveScene(EventController02 controller) : FixedMoveScene(controller, Scene02, Place02, "stage03");
