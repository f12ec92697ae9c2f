using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// "Let's go", says Ryotaro, and they leave for Mei. If she has read the red diary too, she shows it to him first:
/// Mei was not the only one who regretted that day, and its writer is their third childhood friend.
/// </summary>
public sealed class Event07_08_MoveMeiko : Event_ChangeBgm1
{
    private static readonly Speakers Yucco = new(W(talk_yucco), G(hide), G(talk_ryotaro));
    private static readonly Speakers Ryotaro = new(G(talk_yucco), G(hide), W(talk_ryotaro));

    private readonly EventController07 eventController07;
    private readonly SaveController07 saveController07;

    public Event07_08_MoveMeiko(EventController07 eventController) : base(eventController)
    {
        eventController07 = eventController;
        saveController07 = new SaveController07(eventController.Runtime.Settings);
    }

    public List<eventProcess> GetEventList() => new() { start, event2, event3, event4, event5, event6, event7, event8 };

    private bool diaryRead => saveController07.completed_Event07_07_FindLetter2();

    private bool event2() => !diaryRead || eventController07.playerTurnaround(eventController07.Ryotaro2.Object, 0.1f);

    private bool event3() => !diaryRead || eventController07.charaWalk(eventController07.Ryotaro2, eventController07.HeroineObject, 8f);

    private bool event4() => diaryRead
        ? eventController07.say(this, [new(W(hide), W(hide), W(talk_ryotaro)), Yucco])
        : eventController07.say(this, [new(W(hide), W(hide), W(talk_ryotaro))]);

    private bool event5() => !diaryRead || eventController07.lightOff();

    private bool event6() => !diaryRead || eventController07.lightOn();

    private bool event7() => !diaryRead || eventController07.say(this, [Ryotaro, Yucco, Ryotaro]);

    private bool event8()
    {
        saveController07.save_Scene(Scene07, Place01);
        eventController07.loadScene("stage08");
        Charactor.Restart(eventController07.Runtime);
        return true;
    }
}
