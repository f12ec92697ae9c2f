using Yume.Game.Core.Events;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The game over of chapter 02: the street starts again.</summary>
public sealed class Event02_99_GameOver(EventController02 controller) : Event_GameOver(controller)
{
    public override string GetLoadScene() => "stage02";
}
