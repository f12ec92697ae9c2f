using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// She will not give up the rabbit. If she has met Ryotaro, asking him becomes the choice; otherwise the crowd
/// stays, and she can only look at it again.
/// </summary>
public sealed class Event07_03_StopSacrifice : Event_ChangeBgm1
{
    private readonly EventController07 eventController07;
    private readonly SaveController05 saveController05;

    public Event07_03_StopSacrifice(EventController07 eventController) : base(eventController)
    {
        eventController07 = eventController;
        saveController05 = new SaveController05(eventController.Runtime.Settings);
    }

    public List<eventProcess> GetEventList() => new() { start, event1, eventController07.lightOff, event2, eventController07.lightOn, end };

    private bool event1() => eventController07.say(this, [new(W(talk_yucco_awayright), W(hide), W(hide))]);

    private bool event2()
    {
        eventController07.EventPanel4.SetActive(false);
        if (saveController05.completed_Event05_11_MeetRyotaro())
        {
            eventController07.EventPanel10.SetActive(true);
            eventController07.EventPanel11.SetActive(true);
        }
        else
        {
            eventController07.Mountains.SetActive(true);
            eventController07.EventPanel2.SetActive(true);
        }
        return true;
    }
}
