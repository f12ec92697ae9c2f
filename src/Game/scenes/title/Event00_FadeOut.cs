using Yume.Game.Core;

namespace Yume.Game.Scenes.Title;

/// <summary>A title script that leaves the title: the screen fades out, then <see cref="event1"/> loads the next scene.</summary>
public abstract class Event00_FadeOut
{
    protected readonly EventController00 eventController;

    protected Event00_FadeOut(EventController00 eventController) => this.eventController = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        eventController.lightOff,
        event1,
    };

    protected abstract bool event1();
}
