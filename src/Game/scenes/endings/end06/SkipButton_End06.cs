namespace Yume.Game.Scenes.Endings;

/// <summary>The skip button of ending 6.</summary>
public sealed class SkipButton_End06 : EndingSkipButton;
