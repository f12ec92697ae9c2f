using Yume.Game.Actors;

namespace Yume.Game.Scenes.Endings;

/// <summary>A character of ending 6, where people sit down together.</summary>
public sealed class Charactor_End06 : SeatedCharactor;
