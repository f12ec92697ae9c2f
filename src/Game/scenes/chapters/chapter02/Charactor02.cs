using Yume.Game.Actors;

namespace Yume.Game.Scenes.Chapters;

/// <summary>A character of chapter 02; the scene file names this class to say where the character belongs.</summary>
public sealed class Charactor02 : Charactor;
