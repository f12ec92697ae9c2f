namespace Yume.Game.Scenes.Endings;

/// <summary>The skip button of the end roll.</summary>
public sealed class SkipButton_Endroll : EndingSkipButton;
