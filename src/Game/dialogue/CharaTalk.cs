namespace Yume.Game.Dialogue;

/// <summary>
/// One group of bubble pages spoken with the same portraits: the pages follow one another, one per tap,
/// and the portraits stay until the next record begins.
/// </summary>
public sealed class CharaTalk
{
    private readonly string[] _talkText;
    private readonly CharaTalkController.Texture _leftTexture;
    private readonly CharaTalkController.Texture _rightTexture;
    private readonly CharaTalkController.Texture _centerTexture;
    private readonly CharaTalkController.Color _leftColor;
    private readonly CharaTalkController.Color _rightColor;
    private readonly CharaTalkController.Color _centerColor;

    public CharaTalk(
        string[] talkText,
        CharaTalkController.Texture leftTexture,
        CharaTalkController.Texture centerTexture,
        CharaTalkController.Texture rightTexture,
        CharaTalkController.Color leftColor,
        CharaTalkController.Color centerColor,
        CharaTalkController.Color rightColor)
    {
        _talkText = talkText ?? Array.Empty<string>();
        _leftTexture = leftTexture;
        _centerTexture = centerTexture;
        _rightTexture = rightTexture;
        _leftColor = leftColor;
        _centerColor = centerColor;
        _rightColor = rightColor;
    }

    public string[] TalkText => _talkText;

    public CharaTalkController.Texture LeftTexture => _leftTexture;

    public CharaTalkController.Texture RightTexture => _rightTexture;

    public CharaTalkController.Texture CenterTexture => _centerTexture;

    public CharaTalkController.Color LeftColor => _leftColor;

    public CharaTalkController.Color RightColor => _rightColor;

    public CharaTalkController.Color CenterColor => _centerColor;
}
