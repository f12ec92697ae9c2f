using Yume.Game.Core;
using Yume.Game.Core.Events;
using Yume.Game.State;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// After the world has turned over she finds the base again. Where she kept the boy's secret, an old treasure box
/// waits in it with a photograph of three children, and her key is whole; otherwise nothing is left.
/// </summary>
public sealed class Event03_04_03_FindHole : Event_ChangeBgm1
{
    private static readonly Speakers Yucco = new(W(talk_yucco), W(hide), W(hide));
    private static readonly Speakers Narration = new(W(hide), W(hide), W(hide));

    // The text holds the remark on the base, then what she sees: the box, or that nothing is left.
    private static readonly (int, Speakers)[] BoxFound = [(0, Yucco), (1, Yucco)];
    private static readonly (int, Speakers)[] NothingLeft = [(0, Yucco), (2, Yucco)];

    private readonly EventController03 eventController03;
    private readonly SaveController03 saveController03;

    public Event03_04_03_FindHole(EventController03 eventController) : base(eventController)
    {
        eventController03 = eventController;
        saveController03 = new SaveController03(eventController.Runtime.Settings);
    }

    public List<eventProcess> GetEventList() => new() { start, event1, event2, event3, event4, event5, end };

    private bool SecretKept => saveController03.completed_Event03_04_01_FindHole();

    private bool event1() => eventController03.sayRecords(this, SecretKept ? BoxFound : NothingLeft);

    private bool event2() => !SecretKept || eventController03.playerWalk(eventController03.TreasureChest, 5f);

    private bool event3()
    {
        if (SecretKept)
        {
            eventController03.TreasureChest.SetActive(false);
        }
        return true;
    }

    // With nothing found, nothing is said.
    private bool event4() => !SecretKept || eventController03.say(this, [Narration, Yucco, Narration]);

    private bool event5()
    {
        saveController03.complete_Event03_04_03_FindHole();
        if (SecretKept)
        {
            saveController03.save_KeyItem2Status(SaveController.KeyItemStatus.Level_100);
            eventController03.Update_KeyItem2();
        }
        return true;
    }
}
