/*
 * Plays the finding of the satchel as ordered steps: a remark while it is still in view, its
 * removal, three more records, then the completion flag. EventController03 reads that flag on
 * later arrivals to keep the satchel and its panel hidden.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>A satchel left on a bench holds a picture diary: a boy and two girls, drawn happy. She keeps it safe.</summary>
public sealed class Event03_07_FindSchoolBug : Event_ChangeBgm1
{
    private static readonly Speakers Yucco = new(W(talk_yucco), W(hide), W(hide));

    private readonly EventController03 eventController03;

    public Event03_07_FindSchoolBug(EventController03 eventController) : base(eventController) => eventController03 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, event3, event4, end };

    private bool event1() => eventController03.say(this, [Yucco]);

    private bool event2()
    {
        eventController03.SchoolBug.SetActive(false);
        return true;
    }

    private bool event3() => eventController03.say(this, [Yucco, new(W(hide), W(hide), W(hide)), Yucco]);

    /// <summary>
    /// Hiding the object in event2 changes just the loaded scene; this flag carries the change over
    /// to the next arrival.
    /// </summary>
    private bool event4()
    {
        new SaveController03(eventController03.Runtime.Settings).complete_Event03_07_FindSchoolBug();
        return true;
    }
}
