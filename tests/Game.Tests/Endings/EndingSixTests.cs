/*
 * Plays ending 6 through a StoryBot and checks it from two sides. The first three tests follow the
 * ways through it, as part of the story, as a replay from the gallery and by the skip button, and
 * compare the settings store, the scenes entered and the pages read. The others stop at chosen
 * values of EventNo and look at figures, smoke, cameras, overlay and music. EventNo moves on as
 * the bot plays, so the stops within a test must stay in rising order; each test has its own bot
 * and shares no state with the others.
 */
using System.Numerics;
using Yume.Engine.Audio;
using Yume.Engine.Math;
using Yume.Engine.Scenes;
using Yume.Engine.Settings;
using Yume.Engine.UI;
using Yume.Game.Scenes.Endings;
using Yume.Game.Scenes.Title;
using Yume.Game.Tests.Actors;
using Yume.Game.Tests.Chapters;

using static Yume.Game.Tests.Endings.Bearings;

namespace Yume.Game.Tests.Endings;

public sealed class EndingSixTests
{
    // Every page of ending 6, "THE END" included, and the end roll's word of thanks.
    private const int EndingPages = 203 + 1;
    /// <summary>
    /// Kept apart from EndingPages because PagesRead runs on across scenes: 204 on reaching the end
    /// roll, 205 on reaching the title.
    /// </summary>
    private const int EndRollPages = 1;

    [Fact]
    public void Reached_through_the_story_it_stores_itself_marks_itself_seen_and_goes_on_to_the_end_roll_and_the_title()
    {
        using var bot = new StoryBot();
        ISettingsStore store = bot.Host.Settings;
        // The store is filled before Start because entering the ending already rewrites it: the
        // old Scene, stage09, has to turn up as LastScene below, while Place01 stays as it was.
        store.SetInt(SaveController00._key_Event00_01_FirstStart, 1);
        store.SetString("Scene", "stage09");
        store.SetString("Place", "Place01");
        store.Save();
        bot.Start("stage_end06");
        Assert.Equal(82, bot.Controller.EventList!.Count);
        Assert.Equal("stage_End06", store.GetString("Scene"));
        Assert.Equal("stage09", store.GetString("LastScene"));
        Assert.Equal("Place01", store.GetString("Place"));
        // No skip button on the way through the story; the replay test below expects the same
        // button to be shown.
        Assert.False(bot.Scene.Get("SkipButton").ActiveSelf);

        bot.PlayUntil(() => bot.Scene.Name == "stage_endroll", "the end roll");
        // 203 is the sum of the page counts in the stage_end06 rows of EndingWordsTests; one more
        // is "THE END". A page added to or taken from the ending's words changes both places.
        Assert.Equal(EndingPages, bot.PagesRead);
        Assert.Equal(1, store.GetInt("Event_End06_01_Ending"));
        // By the time the end roll is entered the finished story has been cleared away: the
        // first-start key is gone, Scene is back at stage01 and Place is None. Only the seen mark,
        // checked just above, outlives it.
        Assert.False(store.HasKey(SaveController00._key_Event00_01_FirstStart));
        Assert.False(store.HasKey(SaveController00._key_PlayButton));
        Assert.Equal("stage01", store.GetString("Scene"));
        Assert.Equal("stage_End06", store.GetString("LastScene"));
        Assert.Equal("None", store.GetString("Place"));
        // PlayUntil stops as soon as the scene's name changes, so one more frame runs before the
        // new scene's button is read.
        bot.Host.Step();
        Assert.False(bot.Scene.Get("SkipButton").ActiveSelf);

        bot.PlayUntil(() => bot.Scene.Name == "stage00", "the title");
        Assert.Equal(EndingPages + EndRollPages, bot.PagesRead);
        Assert.Equal("stage01", store.GetString("Scene"));
        Assert.Equal("stage_End06", store.GetString("LastScene"));
        Assert.DoesNotContain(bot.Host.Log.Lines, l => l.Message.StartsWith("Dialogue text", StringComparison.Ordinal));
        bot.Host.Step();
        // With the first-start key removed there is no story to continue, while the seen mark has
        // opened the gallery's entry for ending 6. In the replay test the key survives and the
        // continue button stays usable.
        Assert.False(bot.Host.Component<UiButton>("continueButton").Interactable);
        Assert.True(bot.Scene.Get("playEnd6").ActiveSelf);
    }

    [Fact]
    public void Replayed_from_the_gallery_it_stores_nothing_and_still_goes_on_to_the_end_roll_with_its_skip_button()
    {
        using var bot = new StoryBot();
        ISettingsStore store = EndingFrameTests.SeenAndUnderWay(bot, 6);
        bot.Start("stage00");
        bot.Host.Click("galleryButton").Click("playEnd6");
        bot.PlayUntil(() => bot.Scene.Name == "stage_end06", "the replay");
        bot.Host.Step();
        Assert.True(bot.Scene.Get("SkipButton").ActiveSelf);

        bot.PlayUntil(() => bot.Scene.Name == "stage_endroll", "the end roll");
        bot.Host.Step();
        Assert.True(bot.Scene.Get("SkipButton").ActiveSelf);
        bot.PlayUntil(() => bot.Scene.Name == "stage00", "the title");
        Assert.Equal(EndingPages + EndRollPages, bot.PagesRead);
        // These are the values of a story under way, and the replay must leave them alone. Had it
        // been taken for a story run, Scene would read stage01, LastScene stage_End06 and Place
        // None, and the first-start key would be gone.
        Assert.Equal("stage04", store.GetString("Scene"));
        Assert.Equal("stage03", store.GetString("LastScene"));
        Assert.Equal("Place02", store.GetString("Place"));
        Assert.Equal(1, store.GetInt(SaveController00._key_Event00_01_FirstStart));
        bot.Host.Step();
        // The replay mark must not outlast the return to the title. It is read one frame after the
        // title is entered.
        Assert.False(store.HasKey(SaveController00._key_PlayButton));
        Assert.True(bot.Host.Component<UiButton>("continueButton").Interactable);
    }

    [Fact]
    public void Its_skip_goes_straight_back_to_the_title_not_to_the_end_roll()
    {
        using var bot = new StoryBot();
        // Sets the replay mark by hand in place of the gallery clicks, so that the ending can be
        // started directly and still show its skip button.
        EndingFrameTests.SeenAndUnderWay(bot, 6).SetInt(SaveController00._key_PlayButton, 1);
        bot.Start("stage_end06");
        bot.Host.StepUntil(() => bot.BubbleOpen, 30, "the first bubble");
        bot.Host.Click("SkipButton");
        // Waits for any change of scene, not for the title itself, so that a wrong destination
        // fails in the next assertion with its name instead of running into the limit of 10.
        bot.Host.StepUntil(() => bot.Scene.Name != "stage_end06", 10, "the skip");
        Assert.Equal("stage00", bot.Scene.Name);
        Assert.DoesNotContain("stage_endroll", bot.ScenesEntered);
    }

    [Fact]
    public void Everyone_turns_to_the_devil_who_comes_and_goes_in_the_same_smoke_and_the_stranger_is_taken_in_his_place()
    {
        using var bot = new StoryBot().Start("stage_end06");
        var controller = (EventController_End06)bot.Controller;
        SceneObject devil = controller.Devil.Object;

        // Steps 10 and 11: he comes out of his smoke where he stands.
        bot.PlayUntil(() => controller.EventNo == 10, "the smoke");
        // The smoke has to be there before he is: it already plays on his spot while his object is
        // still inactive, and only the next stop finds him active.
        Assert.False(devil.ActiveSelf);
        Assert.True(controller.Smoke1.Object.ActiveSelf);
        Assert.Equal(devil.Transform.Position, controller.Smoke1.Transform.Position);
        bot.PlayUntil(() => controller.EventNo == 11, "the devil");
        Assert.True(devil.ActiveSelf);

        // Step 14: the four turn together and all look at him when it ends.
        bot.PlayUntil(() => controller.EventNo == 14, "the turn to the devil");
        foreach (SceneObject who in new[] { controller.Player!.Object, controller.Ryotaro.Object, controller.Meiko.Object, controller.Yuko.Object })
        {
            Assert.True(Facing(who, devil) < 12f, $"{who.Name} looks {Facing(who, devil)} degrees away from him");
        }

        // Step 35: back in his smoke where Meiko has led the stranger; step 44 plays that same smoke again.
        bot.PlayUntil(() => controller.EventNo == 35, "his return");
        // Read once and kept, because the later smoke is compared with the same spot.
        Vector3 back = controller.MovePoint6.Transform.Position;
        Assert.Equal(back, devil.Transform.Position);
        Assert.Equal(back, controller.Smoke2.Transform.Position);
        bot.PlayUntil(() => controller.EventNo == 41, "the stranger taken");
        Assert.False(controller.Pervent.Object.ActiveSelf);
        bot.PlayUntil(() => controller.EventNo == 43, "his last words");
        // The first playing must have run out by now; otherwise IsPlaying at step 44 could be left
        // over from step 35 and would not prove that the smoke was played again.
        Assert.False(controller.Smoke2.IsPlaying);
        bot.PlayUntil(() => controller.EventNo == 44, "his smoke again");
        Assert.True(controller.Smoke2.IsPlaying);
        Assert.Equal(back, controller.Smoke2.Transform.Position);
        // He is still there when the smoke starts and gone one step later, so the smoke covers his
        // going.
        Assert.True(devil.ActiveSelf);
        bot.PlayUntil(() => controller.EventNo == 45, "his going");
        Assert.False(devil.ActiveSelf);
    }

    [Fact]
    public void The_run_to_Meiko_ends_when_Yuko_is_there_and_the_second_before_Yuko_speaks_counts_from_her_arrival()
    {
        using var bot = new StoryBot().Start("stage_end06");
        var controller = (EventController_End06)bot.Controller;
        SceneObject heroine = controller.Player!.Object;
        SceneObject yuko = controller.Yuko.Object;

        bot.PlayUntil(() => controller.EventNo == 51, "the run to Meiko");
        // Being near is not enough: the poses that follow show that the three runners have also
        // stopped running when the step ends.
        Assert.True(Near(yuko, controller.Meiko.Object, 25f));
        Assert.Equal("Stand", PoseAssert.Of(heroine));
        Assert.Equal("Stand", PoseAssert.Of(controller.Ryotaro.Object));
        Assert.Equal("Stand", PoseAssert.Of(yuko));

        // Meiko, then Ryotaro go in their bursts of light.
        bot.PlayUntil(() => controller.EventNo == 55, "Meiko's burst");
        Assert.False(controller.Meiko.Object.ActiveSelf);
        Assert.True(controller.ShockWave1.Object.ActiveSelf);
        bot.PlayUntil(() => controller.EventNo == 60, "Ryotaro's burst");
        Assert.False(controller.Ryotaro.Object.ActiveSelf);

        // Step 63, with Yuko sent far off first: no waiting while she walks; a whole second once she is there.
        bot.PlayUntil(() => controller.EventNo == 62, "Yuko's turn");
        // 60 units is well outside the 15 that count as arrived, so the walk takes time of its
        // own. A second counted from the start of the step would be partly or wholly used up on
        // the way, and the wait measured from her arrival would come out too short.
        yuko.Transform.Position = heroine.Transform.Position + new Vector3(60f, 0f, 0f);
        long? arrived = null;
        bot.PlayUntil(() => controller.EventNo == 63, "Yuko to come to her", everyFrame: () =>
        {
            // Only the first frame within reach is recorded. Without the null check the time would
            // be overwritten in each later frame, and the measured wait would shrink to almost
            // nothing.
            if (arrived is null && Near(yuko, heroine, 15f))
            {
                arrived = bot.Host.Clock.ElapsedMilliseconds;
            }
        });
        Assert.NotNull(arrived);
        // The clock is read once a frame, so the upper bound leaves 100 ms beyond the full second
        // for whole frames.
        Assert.InRange(bot.Host.Clock.ElapsedMilliseconds - arrived.Value, 1000, 1100);

        // Yuko goes in her own burst, then the heroine has hers and stays.
        bot.PlayUntil(() => controller.EventNo == 66, "Yuko's burst");
        Assert.False(yuko.ActiveSelf);
        bot.PlayUntil(() => controller.EventNo == 67, "her own burst");
        Assert.True(controller.ShockWave4.Object.ActiveSelf);
        // Unlike the three before her, she stays active after her burst, because the story goes on
        // with her on the train.
        Assert.True(heroine.ActiveSelf);
    }

    [Fact]
    public void Her_own_burst_fades_to_white_she_wakes_seated_on_the_morning_train_and_the_last_fades_are_black()
    {
        using var bot = new StoryBot().Start("stage_end06");
        var controller = (EventController_End06)bot.Controller;
        UiImage overlay = bot.Host.Component<UiImage>("Blackout");

        bot.PlayUntil(() => controller.EventNo == 69, "the white");
        Assert.Equal((1f, 1f, 1f), (overlay.Color.R, overlay.Color.G, overlay.Color.B));
        // The fade runs past full opacity, so alpha is only required to exceed 1 and the colour
        // channels are compared without it.
        Assert.True(overlay.Color.A > 1f);

        bot.PlayUntil(() => controller.EventNo == 71, "the train");
        Assert.Equal(controller.MovePoint3.Transform.Position, controller.Player!.Transform.Position);
        Assert.Equal("Sit", PoseAssert.Of(controller.Player.Object));
        Assert.False(controller.EventCamera2.Object.ActiveSelf);
        Assert.True(controller.EventCamera3.Object.ActiveSelf);
        // Compared by reference: the scene must use the controller's own sky object, not merely
        // one that looks alike.
        Assert.Same(controller.Skybox, bot.Scene.Look.Sky);

        bot.PlayUntil(() => controller.EventNo == 76, "the black");
        Assert.Equal((0f, 0f, 0f), (overlay.Color.R, overlay.Color.G, overlay.Color.B));
        Assert.True(overlay.Color.A > 1f);
        bot.PlayUntil(() => controller.EventNo == 80, "the last black");
        // Taking the overlay's own alpha into the expected colour leaves only red, green and blue
        // to be compared.
        Assert.Equal(Color.Black.WithAlpha(overlay.Color.A), overlay.Color);
    }

    [Fact]
    public void The_music_is_sad_then_dread_with_the_devil_then_hope_when_she_wins_Yuko_back_and_sad_for_the_farewells()
    {
        using var bot = new StoryBot().Start("stage_end06");
        var controller = (EventController_End06)bot.Controller;
        bot.PlayUntil(() => controller.EventNo == 1, "the first music");
        Assert.True(Audible("BgmEvent2"));
        bot.PlayUntil(() => controller.EventNo == 12, "the devil's music");
        Assert.True(Audible("BgmEvent4"));
        bot.PlayUntil(() => controller.EventNo == 21, "hope");
        Assert.True(Audible("BgmEvent3"));
        bot.PlayUntil(() => controller.EventNo == 49, "the farewells");
        Assert.True(Audible("BgmEvent2"));

        // A track can be playing and still be muted, so both flags are needed to call it heard.
        bool Audible(string track) => bot.Host.Component<AudioSource>(track) is { IsPlaying: true, Mute: false };
    }
}
