using Yume.Engine.Scenes;
using Yume.Engine.UI;
using Yume.Game.Actors;
using Yume.Game.Dialogue;
using Yume.Game.State;

namespace Yume.Game.Core;

/// <summary>
/// The scene controller: every scene holds one. It runs the scene's current event list, calling the current step
/// once per fixed step and moving on when the step reports that it has finished. The steps are built from the
/// primitives this class offers (fades, waits, walks, music, bubbles, death).
/// </summary>
public abstract partial class EventController : Behaviour
{
    private const float ScrollRange = 5f;
    private const float ScrollSpeed = 1f;

    protected FukidashiController? fukidashiController;
    protected KeyItemController? keyItemController;
    protected SceneObject? mobileSingleStickControl;
    protected OnScreenJoystick? joystick;
    protected Player? player;
    protected UiImage? blackout;
    protected Blood? blood;
    protected bool gameOver;
    protected List<eventProcess>? eventList = new();
    protected int eventNo;

    public FukidashiController? FukidashiController { get => fukidashiController; set => fukidashiController = value; }

    public KeyItemController? KeyItemController { get => keyItemController; set => keyItemController = value; }

    public SceneObject? MobileSingleStickControl { get => mobileSingleStickControl; set => mobileSingleStickControl = value; }

    public OnScreenJoystick? Joystick { get => joystick; set => joystick = value; }

    public Player? Player { get => player; set => player = value; }

    public UiImage? Blackout { get => blackout; set => blackout = value; }

    public Blood? Blood { get => blood; set => blood = value; }

    public bool GameOver { get => gameOver; set => gameOver = value; }

    /// <summary>The running list, for observers; scripts make a list current through the controller.</summary>
    public IReadOnlyList<eventProcess>? EventList => eventList;

    /// <summary>Index of the step to call next.</summary>
    public int EventNo => eventNo;

    /// <summary>Start stamp ("yyyyMMddHHmmssfff") of the pending wait, or null; written out only when asked for.</summary>
    public string? StartTime => startTime;

    /// <summary>Whether a list is running (it has steps left).</summary>
    public bool IsRunning => eventList is not null && eventNo < eventList.Count;

    /// <summary>The plain stepping rule; scenes with other rules override it.</summary>
    protected override void FixedStep() => stepEvent();

    /// <summary>Makes <paramref name="list"/> current from its first step, replacing whatever ran.</summary>
    protected void setEventList(List<eventProcess>? list)
    {
        eventList = list;
        eventNo = 0;
    }

    /// <summary>Calls the current step once, and moves on if it has finished.</summary>
    protected EventStep stepEvent()
    {
        if (eventList is null || eventNo >= eventList.Count)
        {
            return EventStep.Idle;
        }
        if (!eventList[eventNo]())
        {
            return EventStep.Stayed;
        }
        eventNo++;
        return EventStep.Advanced;
    }

    /// <summary>
    /// The end roll's stepping: a fixed step in which a step finishes does nothing more; every other one (the step
    /// still waiting, or no list running) moves <paramref name="text"/> one unit toward <paramref name="target"/>,
    /// where it stops within 5 on every axis.
    /// </summary>
    protected void stepEventOrScroll(SceneObject? text, SceneObject? target)
    {
        if (stepEvent() != EventStep.Advanced && text is not null && target is not null)
        {
            Extensions.Move(text, target.Transform.Position, ScrollRange, ScrollSpeed);
        }
    }

    /// <summary>
    /// The stepping of scenes where the heroine can die: a death never cuts a running list short; the game-over
    /// list starts at the first idle step at which the heroine's death has been shown.
    /// </summary>
    protected void stepEventOrGameOver(Action execute_gameOver)
    {
        if (stepEvent() == EventStep.Idle && gameOver)
        {
            execute_gameOver();
        }
    }
}
