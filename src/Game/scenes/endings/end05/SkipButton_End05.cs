namespace Yume.Game.Scenes.Endings;

/// <summary>The skip button of ending 5.</summary>
public sealed class SkipButton_End05 : EndingSkipButton;
