using Yume.Engine.Scenes;

namespace Yume.Game.Dialogue;

/// <summary>
/// Drives the bubble demo scene the way an event step would: it asks for the same bubble at every fixed step
/// until it has been read, then starts it again a little later under the other of two identifiers (a bubble shows
/// again only under a name other than the last). It waits a moment first, so the figures behind the bubble are seen
/// moving before the bubble freezes them.
/// </summary>
public sealed class BubbleDemo : Behaviour
{
    private const string ProcessId = "BubbleDemoconversation";

    private FukidashiController? fukidashiController;
    private int _round;
    private int _pause = 75;

    private static readonly string[] RoundIds = { ProcessId + 0, ProcessId + 1 };

    // Made as the scene starts, as an event step's records are, so that no frame makes them.
    private List<CharaTalk> _talks = [];

    protected override void OnStart() => _talks = Talks();

    protected override void FixedStep()
    {
        if (fukidashiController is null || _pause-- > 0)
        {
            return;
        }
        if (fukidashiController.ShowFukidashi(RoundIds[_round % RoundIds.Length], _talks))
        {
            _round++;
            _pause = 50;
        }
    }

    private List<CharaTalk> Talks()
    {
        DialogueText text = DialogueText.Of(Runtime);
        return new List<CharaTalk>
        {
            text.Talk(ProcessId, 0, CharaTalkController.Texture.talk_yucco, CharaTalkController.Texture.hide, CharaTalkController.Texture.talk_meiko_reverse,
                CharaTalkController.Color.white, CharaTalkController.Color.white, CharaTalkController.Color.white),
            text.Talk(ProcessId, 1, CharaTalkController.Texture.talk_yucco_surprised, CharaTalkController.Texture.hide, CharaTalkController.Texture.talk_meiko_reverse,
                CharaTalkController.Color.white, CharaTalkController.Color.white, CharaTalkController.Color.gray),
        };
    }
}
