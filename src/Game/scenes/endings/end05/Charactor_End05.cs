using Yume.Game.Actors;

namespace Yume.Game.Scenes.Endings;

/// <summary>A character of ending 5, where people sit down together.</summary>
public sealed class Charactor_End05 : SeatedCharactor;
