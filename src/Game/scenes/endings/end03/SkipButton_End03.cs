namespace Yume.Game.Scenes.Endings;

/// <summary>The skip button of ending 3.</summary>
public sealed class SkipButton_End03 : EndingSkipButton;
