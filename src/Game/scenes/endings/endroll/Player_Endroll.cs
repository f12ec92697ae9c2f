using Yume.Game.Actors;

namespace Yume.Game.Scenes.Endings;

/// <summary>The heroine of the end roll, which plays out by script alone.</summary>
public sealed class Player_Endroll : ScriptedPlayer;
