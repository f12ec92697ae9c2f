using Yume.Engine.Settings;
using Yume.Game.State;
using Yume.Game.Scenes.Chapters;

namespace Yume.Game.Scenes.Title;

/// <summary>
/// A new game: the screen fades out, every chapter's progress is forgotten and chapter 01 begins. The endings
/// seen and the hit points are kept.
/// </summary>
public sealed class Event00_01_FirstStart : Event00_FadeOut
{
    public Event00_01_FirstStart(EventController00 eventController)
        : base(eventController)
    {
    }

    protected override bool event1()
    {
        ISettingsStore settings = eventController.Runtime.Settings;
        new SaveController(settings).deleteAllKeys();
        new SaveController00(settings).deleteAllKeys();
        new SaveController02(settings).deleteAllKeys();
        new SaveController03(settings).deleteAllKeys();
        new SaveController04(settings).deleteAllKeys();
        new SaveController05(settings).deleteAllKeys();
        new SaveController07(settings).deleteAllKeys();
        new SaveController08(settings).deleteAllKeys();
        // Its save also makes the deletions above durable.
        new SaveController00(settings).complete_Event00_01_FirstStart();
        return eventController.loadScene("stage01");
    }
}
