namespace Yume.Game.Dialogue;

/// <summary>
/// One group of bubble pages spoken with the same portraits: the pages follow one another, one per tap,
/// and the portraits stay until the next record begins. A value, so that a list made before a bubble first opens
/// takes its records without anything made in that frame; two records are the same when they show the same pages
/// (the same array of the scene's words) with the same portraits and tints.
/// </summary>
public readonly record struct CharaTalk(
    string[] TalkText,
    CharaTalkController.Texture LeftTexture,
    CharaTalkController.Texture CenterTexture,
    CharaTalkController.Texture RightTexture,
    CharaTalkController.Color LeftColor,
    CharaTalkController.Color CenterColor,
    CharaTalkController.Color RightColor)
{
    public string[] TalkText { get; } = TalkText ?? [];
}
