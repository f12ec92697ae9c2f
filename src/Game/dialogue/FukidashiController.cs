using Yume.Engine.Audio;
using Yume.Engine.Scenes;
using Yume.Engine.UI;

namespace Yume.Game.Dialogue;

/// <summary>
/// The speech bubble. An event step hands it a list of records at every fixed step; the bubble freezes the
/// game (time scale 0) while the player taps through the pages, and the step finishes on the first call after
/// the closing tap. The identifier of the last sequence is kept for the whole scene, so running the same step
/// again shows nothing and finishes at once.
/// </summary>
public sealed class FukidashiController : Behaviour
{
    private UiLabel? fukidashi;
    private UiImage? fukidashiBackground;
    private UiImage? nameBackground1;
    private UiImage? nameBackground2;
    private UiImage? nameBackground3;
    private UiLabel? fukidashiName1;
    private UiLabel? fukidashiName2;
    private UiLabel? fukidashiName3;
    private FukidashiTapCatch? fukidashiTapCatch;
    private CharaTalkController? charaTalkController;
    private AudioSource? soundEffect;

    private List<CharaTalk>? _charaTalkList;
    private string[]? _talkTextList;
    private int _charaTalkNo;
    private int _talkTextNo;
    private string _processId = "";

    /// <summary>The frame in which the current sequence opened: a tap in that same frame belongs to what came before.</summary>
    internal long OpenedFrame { get; private set; } = -1;

    public bool ShowFukidashi(string processId, List<CharaTalk> charaTalkList)
    {
        if (processId == _processId)
        {
            return Runtime.Time.Scale != 0f;
        }
        _processId = processId;
        _charaTalkList = charaTalkList;
        _talkTextList = null;
        _charaTalkNo = 0;
        _talkTextNo = 0;
        if (!UpdateFukidashiText())
        {
            // Nothing to read: finishing at once is kinder than a frozen game that waits for a tap on no bubble.
            Release();
            return true;
        }
        Freeze();
        return false;
    }

    /// <summary>One tap: the next page, or the end of the sequence after the last one.</summary>
    public void CloseFukidashi()
    {
        if (UpdateFukidashiText())
        {
            return;
        }
        Release();
    }

    public void playSound() => soundEffect?.Play();

    public void setProcessId(string id) => _processId = id;

    public string getProcessId() => _processId;

    private void Freeze()
    {
        Runtime.Time.Scale = 0f;
        OpenedFrame = Runtime.Time.FrameCount;
        fukidashi?.Object.SetActive(true);
        fukidashiBackground?.Object.SetActive(true);
        fukidashiTapCatch?.Object.SetActive(true);
    }

    private void Release()
    {
        if (charaTalkController is not null)
        {
            charaTalkController.UpdateCharaTalkImage(CharaTalkController.Position.Left, CharaTalkController.Texture.hide, CharaTalkController.Color.white);
            charaTalkController.UpdateCharaTalkImage(CharaTalkController.Position.Right, CharaTalkController.Texture.hide, CharaTalkController.Color.white);
            charaTalkController.UpdateCharaTalkImage(CharaTalkController.Position.Center, CharaTalkController.Texture.hide, CharaTalkController.Color.white);
        }
        fukidashi?.Object.SetActive(false);
        fukidashiBackground?.Object.SetActive(false);
        fukidashiTapCatch?.Object.SetActive(false);
        nameBackground1?.Object.SetActive(false);
        nameBackground2?.Object.SetActive(false);
        nameBackground3?.Object.SetActive(false);
        Runtime.Time.Scale = 1f;
    }

    /// <summary>Shows the next page, starting the next record when this one is read; false when none is left.</summary>
    private bool UpdateFukidashiText()
    {
        if (_charaTalkList is null)
        {
            return false;
        }
        // A record without pages is passed over rather than shown as an empty bubble.
        while (_talkTextList is null || _talkTextNo >= _talkTextList.Length)
        {
            if (_charaTalkNo >= _charaTalkList.Count)
            {
                _talkTextList = null;
                _charaTalkList = null;
                _charaTalkNo = 0;
                _talkTextNo = 0;
                return false;
            }
            CharaTalk talk = _charaTalkList[_charaTalkNo];
            SetPortraits(talk);
            _talkTextList = talk.TalkText;
            _charaTalkNo++;
            _talkTextNo = 0;
        }
        if (fukidashi is not null)
        {
            fukidashi.Text = _talkTextList[_talkTextNo] ?? "";
        }
        _talkTextNo++;
        return true;
    }

    private void SetPortraits(CharaTalk talk)
    {
        if (charaTalkController is null)
        {
            return;
        }
        ShowNamePlate(charaTalkController.UpdateCharaTalkImage(CharaTalkController.Position.Left, talk.LeftTexture, talk.LeftColor), nameBackground1, fukidashiName1);
        ShowNamePlate(charaTalkController.UpdateCharaTalkImage(CharaTalkController.Position.Center, talk.CenterTexture, talk.CenterColor), nameBackground2, fukidashiName2);
        ShowNamePlate(charaTalkController.UpdateCharaTalkImage(CharaTalkController.Position.Right, talk.RightTexture, talk.RightColor), nameBackground3, fukidashiName3);
    }

    private static void ShowNamePlate(string? name, UiImage? plate, UiLabel? label)
    {
        plate?.Object.SetActive(name is not null);
        if (label is not null)
        {
            label.Text = name ?? "";
        }
    }
}
