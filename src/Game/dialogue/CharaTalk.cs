namespace Yume.Game.Dialogue;

/// <summary>
/// One group of bubble pages spoken with the same portraits: the pages follow one another, one per tap,
/// and the portraits stay until the next record begins. A value, so that a list made before a bubble first opens
/// takes its records without anything made in that frame; two records are the same when they show the same pages
/// (the same array of the scene's words) with the same portraits and tints.
/// </summary>
public readonly record struct CharaTalk
{
    public CharaTalk(
        string[] talkText,
        CharaTalkController.Texture leftTexture,
        CharaTalkController.Texture centerTexture,
        CharaTalkController.Texture rightTexture,
        CharaTalkController.Color leftColor,
        CharaTalkController.Color centerColor,
        CharaTalkController.Color rightColor)
    {
        TalkText = talkText ?? Array.Empty<string>();
        LeftTexture = leftTexture;
        CenterTexture = centerTexture;
        RightTexture = rightTexture;
        LeftColor = leftColor;
        CenterColor = centerColor;
        RightColor = rightColor;
    }

    public string[] TalkText { get; }

    public CharaTalkController.Texture LeftTexture { get; }

    public CharaTalkController.Texture RightTexture { get; }

    public CharaTalkController.Texture CenterTexture { get; }

    public CharaTalkController.Color LeftColor { get; }

    public CharaTalkController.Color RightColor { get; }

    public CharaTalkController.Color CenterColor { get; }
}
