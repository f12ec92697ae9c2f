using Yume.Game.Actors;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The enemy of chapter 05: it starts the events at the zones tagged for it.</summary>
public sealed class Enemy05 : EventZoneEnemy;
