using Yume.Engine.Physics;
using Yume.Game.Core;

namespace Yume.Game.Actors;

/// <summary>The heroine of a chapter: every trigger zone she walks into goes to the scene's controller.</summary>
public abstract class ChapterPlayer : Player
{
    private ChapterEventController? eventController;

    protected override void OnTriggerEnter(Collider other)
    {
        if (ReportsZone(other))
        {
            eventController?.executeEvent(other.Object);
        }
    }

    protected virtual bool ReportsZone(Collider zone) => true;
}

public sealed class Player02 : ChapterPlayer;

public sealed class Player03 : ChapterPlayer;

public sealed class Player04 : ChapterPlayer;

public sealed class Player06 : ChapterPlayer;

public sealed class Player07 : ChapterPlayer;

public sealed class Player09 : ChapterPlayer;

/// <summary>In chapter 05 the zones tagged for the enemy are the enemy's to start, never the heroine's.</summary>
public sealed class Player05 : ChapterPlayer
{
    protected override bool ReportsZone(Collider zone) => zone.Object.Tag != EventZoneEnemy.EnemyEventTag;
}
