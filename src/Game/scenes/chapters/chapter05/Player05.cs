using Yume.Engine.Physics;
using Yume.Game.Actors;

namespace Yume.Game.Scenes.Chapters;

/// <summary>In chapter 05 the zones tagged for the enemy are the enemy's to start, never the heroine's.</summary>
public sealed class Player05 : ChapterPlayer
{
    protected override bool ReportsZone(Collider zone) => zone.Object.Tag != EventZoneEnemy.EnemyEventTag;
}
