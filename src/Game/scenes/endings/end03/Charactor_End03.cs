using Yume.Game.Actors;

namespace Yume.Game.Scenes.Endings;

/// <summary>A character of ending 3; the scene file names this class to say where the character belongs.</summary>
public sealed class Charactor_End03 : Charactor;
