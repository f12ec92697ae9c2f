using Yume.Engine.UI;
using Yume.Game.Core;

namespace Yume.Game.Scenes.Title;

/// <summary>The opening of the title: the screen fades in, then the title and its subtitle appear in turn.</summary>
public sealed class Event00_04_IndicateTitle
{
    /// <summary>How much opacity a title image gains per step: five seconds or so from clear to solid.</summary>
    private const float RevealStep = 0.002f;

    private readonly EventController00 eventController;

    public Event00_04_IndicateTitle(EventController00 eventController) => this.eventController = eventController;

    public List<eventProcess> GetEventList() => new()
    {
        eventController.lightOn,
        event1,
        event2,
    };

    private bool event1() => Reveal(eventController.Title3);

    private bool event2() => Reveal(eventController.Title2);

    /// <summary>Raises the image's opacity one notch; done once it is past fully opaque.</summary>
    private static bool Reveal(UiImage? image)
    {
        if (image is null)
        {
            return true;
        }
        if (image.Color.A > 1f)
        {
            return true;
        }
        image.Color = image.Color.WithAlpha(image.Color.A + RevealStep);
        return false;
    }
}
