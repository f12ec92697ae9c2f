namespace Yume.Game.Core.Events;

/// <summary>The opening and closing steps of an event that changes the music itself, in its own steps.</summary>
public class Event_DeferredBgm
{
    protected EventController eventController;

    public Event_DeferredBgm(EventController eventController) => this.eventController = eventController;

    protected bool start()
    {
        EventBracket.Open(eventController);
        return true;
    }

    protected bool end()
    {
        EventBracket.Close(eventController);
        return true;
    }
}
