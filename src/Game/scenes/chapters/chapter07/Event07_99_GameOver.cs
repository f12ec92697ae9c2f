using Yume.Game.Core;
using Yume.Game.Core.Events;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The game over of chapter 07: the chapter starts again.</summary>
public sealed class Event07_99_GameOver(ChapterEventController controller) : Event_GameOver(controller)
{
    public override string GetLoadScene() => "stage07";
}
