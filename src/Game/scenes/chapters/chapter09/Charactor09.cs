using Yume.Game.Actors;

namespace Yume.Game.Scenes.Chapters;

/// <summary>A character of chapter 09, where people sit down together.</summary>
public sealed class Charactor09 : SeatedCharactor;
