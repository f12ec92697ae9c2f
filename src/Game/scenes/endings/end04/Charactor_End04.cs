using Yume.Game.Actors;

namespace Yume.Game.Scenes.Endings;

/// <summary>A character of ending 4, where people sit down together.</summary>
public sealed class Charactor_End04 : SeatedCharactor;
