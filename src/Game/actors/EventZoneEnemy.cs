using Yume.Engine.Physics;
using Yume.Game.Core;

namespace Yume.Game.Actors;

/// <summary>An enemy that starts the scene's events at the zones tagged for it, after the trap rule has had its say.</summary>
public abstract class EventZoneEnemy : Charactor
{
    public const string EnemyEventTag = "Enemy_Event";

    private ChapterEventController? eventController;

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (other.Object.Tag == EnemyEventTag)
        {
            eventController?.executeEvent(other.Object);
        }
    }
}
