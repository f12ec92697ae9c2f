namespace Yume.Game.Scenes.Endings;

/// <summary>The skip button of ending 1.</summary>
public sealed class SkipButton_End01 : EndingSkipButton;
