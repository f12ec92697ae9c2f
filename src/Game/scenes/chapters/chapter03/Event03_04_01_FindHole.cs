using Yume.Game.Core;
using Yume.Game.Core.Events;
using Yume.Game.State;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// The boy in the secret base begs her to tell no one about it; she promises. If she has met his father, she says
/// so and the boy hurries home; otherwise she asks him to think it over. Either way the promise is her key.
/// </summary>
public sealed class Event03_04_01_FindHole : Event_ChangeBgm1
{
    private static readonly Speakers YuccoSpeaks = new(W(talk_yucco), G(hide), G(talk_ryotaro_child));
    private static readonly Speakers BoySpeaks = new(G(talk_yucco), G(hide), W(talk_ryotaro_child));

    // The text holds every record the talk can show: seven every time, then two when she has met his father
    // (she tells him; he hurries home), or the one where she asks him to think it over.
    private static readonly (int, Speakers)[] Common =
    [
        (0, new(W(hide), W(hide), W(talk_ryotaro_child))),
        (1, YuccoSpeaks), (2, BoySpeaks), (3, YuccoSpeaks), (4, BoySpeaks), (5, YuccoSpeaks), (6, BoySpeaks),
    ];

    private static readonly (int, Speakers)[] AfterMeetingFather = [.. Common, (7, YuccoSpeaks), (8, BoySpeaks)];

    private static readonly (int, Speakers)[] BeforeMeetingFather = [.. Common, (9, YuccoSpeaks)];

    private readonly EventController03 eventController03;
    private readonly SaveController03 saveController03;

    public Event03_04_01_FindHole(EventController03 eventController) : base(eventController)
    {
        eventController03 = eventController;
        saveController03 = new SaveController03(eventController.Runtime.Settings);
    }

    public List<eventProcess> GetEventList() => new()
    {
        start, event1, eventController03.lightOff, event2, eventController03.lightOn, event3, end,
    };

    private bool event1() => eventController03.sayRecords(this,
        saveController03.completed_Event03_06_MeetFather() ? AfterMeetingFather : BeforeMeetingFather);

    private bool event2()
    {
        EventController03.show(eventController03.Ryotaro, false);
        EventController03.show(eventController03.Father, false);
        eventController03.EventPanel7.SetActive(false);
        return true;
    }

    private bool event3()
    {
        saveController03.complete_Event03_04_01_FindHole();
        saveController03.save_KeyItem2Status(SaveController.KeyItemStatus.Level_75);
        eventController03.Update_KeyItem2();
        return true;
    }
}
