namespace Yume.Game.Scenes.Endings;

/// <summary>The skip button of ending 2.</summary>
public sealed class SkipButton_End02 : EndingSkipButton;
