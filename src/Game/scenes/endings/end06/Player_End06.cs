using Yume.Game.Actors;

namespace Yume.Game.Scenes.Endings;

/// <summary>The heroine of ending 6, which plays out by script alone.</summary>
public sealed class Player_End06 : ScriptedPlayer;
