using Yume.Game.Actors;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The heroine of chapter 09: every trigger zone she walks into goes to the scene's controller.</summary>
public sealed class Player09 : ChapterPlayer;
