using Yume.Game.Actors;

namespace Yume.Game.Scenes.Endings;

/// <summary>A character of ending 1; the scene file names this class to say where the character belongs.</summary>
public sealed class Charactor_End01 : Charactor;
