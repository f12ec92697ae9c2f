namespace Yume.Game.Scenes.Endings;

/// <summary>The skip button of ending 4.</summary>
public sealed class SkipButton_End04 : EndingSkipButton;
