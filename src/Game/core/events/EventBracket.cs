using Yume.Game.Actors;
using Yume.Game.State;

namespace Yume.Game.Core.Events;

/// <summary>
/// What every event does first and last: the characters freeze, the heroine stands and the stick disappears
/// while the event runs, and all comes back at its end.
/// </summary>
internal static class EventBracket
{
    public static void Open(EventController eventController)
    {
        Freeze(eventController);
        eventController.MobileSingleStickControl?.SetActive(false);
    }

    public static void Close(EventController eventController)
    {
        eventController.MobileSingleStickControl?.SetActive(true);
        Charactor.Restart(eventController.Runtime);
    }

    /// <summary>Opens an event under its own theme, <paramref name="play"/> restarting it on the music switcher.</summary>
    public static bool OpenWithMusic(EventController eventController, Action<BgmController> play)
    {
        play(BgmController.GetInstance(eventController.Runtime));
        Open(eventController);
        return true;
    }

    /// <summary>Closes an event and lets the default music come back, going on where it has got to if it still plays.</summary>
    public static bool CloseWithDefaultMusic(EventController eventController)
    {
        Close(eventController);
        BgmController.GetInstance(eventController.Runtime).playDefaultBgm(false);
        return true;
    }

    /// <summary>The characters freeze and the heroine stands still; the stick is left as it is.</summary>
    public static void Freeze(EventController eventController)
    {
        Charactor.Pause(eventController.Runtime);
        eventController.Player?.Idle();
    }
}
