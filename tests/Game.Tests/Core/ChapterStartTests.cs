/*
 * Checks what a chapter does when it starts, using a small controller that records its calls. The
 * test builds a scene from JSON, takes one step to have the panel bound and the stage entered,
 * then a fixed step to run the opening list, and finally starts the panel's event by hand.
 */
using System.Numerics;
using Yume.Engine.Scenes;
using Yume.Game.Core;
using Yume.Game.State;
using static Yume.Game.State.SaveController;
using Yume.Game.Scenes.Chapters;

namespace Yume.Game.Tests.Core;

/// <summary>A chapter that binds one panel, enters at its entry point and arms an opening list.</summary>
#pragma warning disable CS0649 // Bound by the scene file.
public sealed class OpeningController : ChapterEventController
{
    /// <summary>
    /// The names of these fields match the keys eventPanel1 and entryPoint1 in the scene text
    /// below, so both must be renamed together.
    /// </summary>
    private SceneObject? eventPanel1;
    private SceneObject? entryPoint1;
#pragma warning restore CS0649

    /// <summary>
    /// Keeps the order of the calls, which the test compares.
    /// </summary>
    public List<string> Calls { get; } = new();

    protected override void setEventDictionary()
    {
        Calls.Add("setEventDictionary");
        bindEvent(eventPanel1, new List<eventProcess> { () => true });
    }

    protected override void initializeStage()
    {
        Calls.Add("initializeStage");
        var store = new SaveController02(Runtime.Settings);
        enterStage(store, entryPoint1, SceneNo.Scene02, PlaceNo.Place01);
        // In the test nothing has stored the prologue as complete, so the opening is armed.
        if (!store.completed_Event02_01_Prologue())
        {
            eventList = new List<eventProcess> { opening };
        }
    }

    private bool opening()
    {
        Calls.Add("opening");
        return true;
    }
}

public sealed class ChapterStartTests
{
    private const string Chapter = """
        { "name": "Controller", "components": [ { "type": "OpeningController", "player": "Heroine", "eventPanel1": "Panel", "entryPoint1": "Entry" } ] },
        { "name": "Entry", "position": [30, 0, -12], "rotation": [0, 180, 0] },
        { "name": "Panel" }
        """;

    [Fact]
    public void A_chapter_binds_its_panels_places_the_heroine_stores_itself_and_runs_its_opening_at_the_first_step()
    {
        using var host = CoreStage.Create(Chapter, CoreStage.Stick, CoreStage.Heroine());
        // Gives the chapter a previous scene, which must turn up as LastScene once stage02 has
        // stored itself.
        host.Settings.SetString("Scene", "stage01");
        host.Step();
        OpeningController controller = host.Component<OpeningController>("Controller");
        // The opening is armed by now but has not run, so its name must still be absent.
        Assert.Equal(new[] { "setEventDictionary", "initializeStage" }, controller.Calls);
        Assert.Equal(new Vector3(30f, 0f, -12f), host.Object("Heroine").Transform.Position);
        Assert.Equal(("stage02", "stage01", "Place01"), (host.Settings.GetString("Scene"), host.Settings.GetString("LastScene"), host.Settings.GetString("Place")));

        host.StepFixed(1);
        Assert.Equal("opening", controller.Calls[^1]);
        controller.executeEvent(host.Object("Panel"));
        // Starting an event switches its panel off.
        Assert.False(host.Object("Panel").ActiveSelf);
        Assert.Equal(0, controller.EventNo);
    }
}
