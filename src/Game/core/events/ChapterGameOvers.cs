/*
 * Gives each chapter's game over the name of the scene to load, while all other behaviour is
 * inherited from Event_GameOver.
 */
namespace Yume.Game.Core.Events;

// The game overs of chapters 03 to 07: each starts its own chapter again.

public sealed class Event03_99_GameOver(ChapterEventController controller) : Event_GameOver(controller)
{
    /// <summary>
    /// The name is a constant, unlike loadLastScene, which looks up the stored scene, so saved
    /// progress cannot change what is returned here.
    /// </summary>
    public override string GetLoadScene() => "stage03";
}

public sealed class Event04_99_GameOver(ChapterEventController controller) : Event_GameOver(controller)
{
    public override string GetLoadScene() => "stage04";
}

public sealed class Event05_99_GameOver(ChapterEventController controller) : Event_GameOver(controller)
{
    public override string GetLoadScene() => "stage05";
}

public sealed class Event06_99_GameOver(ChapterEventController controller) : Event_GameOver(controller)
{
    public override string GetLoadScene() => "stage06";
}

public sealed class Event07_99_GameOver(ChapterEventController controller) : Event_GameOver(controller)
{
    public override string GetLoadScene() => "stage07";
}
