using System.Numerics;
using Yume.Game.Core;
using Yume.Game.Core.Events;

namespace Yume.Game.Scenes.Chapters;

/// <summary>At its door the gymnasium shudders from side to side, and is gone.</summary>
public sealed class Event04_08_EnterGymnasium : Event_DeferredBgm
{
    private const int Shakes = 12;
    private const float Swing = 10f;

    private readonly EventController04 eventController04;

    public Event04_08_EnterGymnasium(EventController04 eventController) : base(eventController) => eventController04 = eventController;

    public List<eventProcess> GetEventList()
    {
        var list = new List<eventProcess> { start };
        for (int i = 0; i < Shakes; i++)
        {
            list.Add(event1_1);
            list.Add(event1_2);
        }
        list.Add(event2);
        list.Add(event3);
        list.Add(end);
        return list;
    }

    // One swing a fixed step, out and back, so the building ends where it stood.
    private bool event1_1() => shift(-Swing);

    private bool event1_2() => shift(Swing);

    private bool event2()
    {
        eventController04.Gymnasium.SetActive(false);
        return true;
    }

    private bool event3()
    {
        new SaveController04(eventController04.Runtime.Settings).complete_Event04_08_EnterGymnasium();
        return true;
    }

    private bool shift(float x)
    {
        eventController04.Gymnasium.Transform.Position += new Vector3(x, 0f, 0f);
        return true;
    }
}
