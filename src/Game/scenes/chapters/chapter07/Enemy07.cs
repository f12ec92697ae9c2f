using Yume.Game.Actors;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The enemy of chapter 07: it starts the events at the zones tagged for it.</summary>
public sealed class Enemy07 : EventZoneEnemy;
