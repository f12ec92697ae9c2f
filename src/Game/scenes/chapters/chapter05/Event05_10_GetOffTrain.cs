/*
 * Sends the train away after the heroine declines it, then opens the meeting with Ryotaro.
 * load_Event05_10_GetOffTrain rebuilds the same outcome from the stored flag on a later visit.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;

namespace Yume.Game.Scenes.Chapters;

/// <summary>She turns her back on the train; it pulls out and is gone for good.</summary>
public sealed class Event05_10_GetOffTrain : Event_DeferredBgm
{
    private const float TrainSpeed = 2f;

    private readonly EventController05 eventController05;

    public Event05_10_GetOffTrain(EventController05 eventController) : base(eventController) => eventController05 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, event2, event3, event4, end };

    private bool event1() => CameraSwitch.switchCamera(eventController05.EventCamera2, eventController05.MainCamera);

    private bool event2() => EventController05.glide(eventController05.Train1, eventController05.MovePoint6_2, TrainSpeed);

    /// <summary>
    /// Waits for the glide to finish; hidden any earlier, the train would vanish on its way out.
    /// </summary>
    private bool event3()
    {
        eventController05.Train1.SetActive(false);
        return true;
    }

    private bool event4()
    {
        EventController05 c = eventController05;
        new SaveController05(c.Runtime.Settings).complete_Event05_10_GetOffTrain();
        // Panel 9 starts the boarding, so it must go off with the train; panel 11 starts
        // Event05_11_MeetRyotaro.
        c.EventPanel9.SetActive(false);
        c.EventPanel11.SetActive(true);
        CameraSwitch.switchCamera(c.MainCamera, c.EventCamera2);
        return true;
    }
}
