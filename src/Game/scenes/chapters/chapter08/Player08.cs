using Yume.Game.Actors;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The heroine of chapter 08, which plays out by script alone.</summary>
public sealed class Player08 : ScriptedPlayer;
