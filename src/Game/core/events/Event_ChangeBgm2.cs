namespace Yume.Game.Core.Events;

/// <summary>The opening and closing steps of an event under event theme 2; the default music returns at its end.</summary>
public class Event_ChangeBgm2
{
    protected EventController eventController;

    public Event_ChangeBgm2(EventController eventController) => this.eventController = eventController;

    protected bool start() => EventBracket.OpenWithMusic(eventController, me => me.playEvent2Bgm(true));

    protected bool end() => EventBracket.CloseWithDefaultMusic(eventController);
}
