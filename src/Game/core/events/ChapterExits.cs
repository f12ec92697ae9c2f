/*
 * Binds each way out of five chapters to a record of the exit taken and a scene to load. Most
 * exits are pure data: they hand FixedMoveScene the scene left, the place within it and a constant
 * destination name. Event03_12_MoveScene instead derives from Event_MoveScene and overrides both
 * halves, because its destination depends on saved progress.
 */
using Yume.Game.State;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Core.Events;

// The exits of chapters 03 to 07, each named after the panel's event: the scene left, the exit taken, where it leads.

public sealed class Event03_12_MoveScene(ChapterEventController controller) : Event_MoveScene(controller)
{
    /// <summary>
    /// Scene03 and Place01 are recorded whichever destination is chosen, as only eventLoadScene
    /// reads the chapter 08 flag.
    /// </summary>
    protected override void eventSave() => saveExit(Scene03, Place01);

    // Once the world has turned over, this road leads on to chapter 09 instead of back to chapter 02.
    protected override void eventLoadScene() =>
        eventController.loadScene(new SaveController08(eventController.Runtime.Settings).completed_Event08_01_MoveWorld() ? "stage09" : "stage02");
}

public sealed class Event03_13_MoveScene(ChapterEventController c) : FixedMoveScene(c, Scene03, Place02, "stage04");

public sealed class Event03_14_MoveScene(ChapterEventController c) : FixedMoveScene(c, Scene03, Place03, "stage06");

public sealed class Event04_12_MoveScene(ChapterEventController c) : FixedMoveScene(c, Scene04, Place01, "stage03");

public sealed class Event04_13_MoveScene(ChapterEventController c) : FixedMoveScene(c, Scene04, Place02, "stage06");

/// <summary>
/// This exit and the next both lead to stage05, so Place03 against Place04 is all that tells them
/// apart; keep the two values distinct. Event05_01 and Event05_02 pair up likewise on the way back
/// to stage04.
/// </summary>
public sealed class Event04_14_MoveScene(ChapterEventController c) : FixedMoveScene(c, Scene04, Place03, "stage05");

public sealed class Event04_15_MoveScene(ChapterEventController c) : FixedMoveScene(c, Scene04, Place04, "stage05");

public sealed class Event05_01_MoveScene(ChapterEventController c) : FixedMoveScene(c, Scene05, Place01, "stage04");

public sealed class Event05_02_MoveScene(ChapterEventController c) : FixedMoveScene(c, Scene05, Place02, "stage04");

public sealed class Event05_03_MoveScene(ChapterEventController c) : FixedMoveScene(c, Scene05, Place03, "stage07");

public sealed class Event06_01_MoveScene(ChapterEventController c) : FixedMoveScene(c, Scene06, Place01, "stage03");

public sealed class Event06_02_MoveScene(ChapterEventController c) : FixedMoveScene(c, Scene06, Place02, "stage04");

public sealed class Event07_01_MoveScene(ChapterEventController c) : FixedMoveScene(c, Scene07, Place01, "stage05");
