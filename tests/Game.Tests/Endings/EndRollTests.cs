using System.Numerics;
using Yume.Engine.Scenes;
using Yume.Engine.Settings;
using Yume.Game.Actors;
using Yume.Game.Scenes.Endings;
using Yume.Game.Scenes.Title;
using Yume.Game.Tests.Actors;
using Yume.Game.Tests.Chapters;

using static Yume.Game.Tests.Endings.Bearings;

namespace Yume.Game.Tests.Endings;

public sealed class EndRollTests
{
    // Where the controller stands once the step of that number has finished (steps count from 1).
    private const int LastFade = 16;

    [Fact]
    public void The_credits_rise_at_every_fixed_step_but_those_in_which_a_step_finishes_and_are_all_read_before_the_dark()
    {
        using var bot = AfterEndingSix();
        var controller = (EventController_Endroll)bot.Controller;
        Transform credits = bot.Scene.Get("EndrollText").Transform;
        Vector3 rest = bot.Scene.Get("MovePoint_text").Transform.Position;
        int stillWhileFinishing = 0, risenWhileWaiting = 0, risenInTheOpeningWait = 0;

        while (controller.EventNo < LastFade)
        {
            int step = controller.EventNo;
            float y = credits.Position.Y;
            bot.Host.StepFixed(1);
            float rise = y - credits.Position.Y;
            if (controller.EventNo != step)
            {
                Assert.Equal(0f, rise);
                stillWhileFinishing++;
            }
            else if (y > rest.Y + 5f)
            {
                Assert.Equal(1f, rise, 0.001f);
                risenWhileWaiting++;
                risenInTheOpeningWait += step == 0 ? 1 : 0;
            }
        }

        Assert.Equal(LastFade, stillWhileFinishing);
        // Ten seconds of wall clock at fifty steps a second, over the black.
        Assert.InRange(risenInTheOpeningWait, 499, 502);
        Assert.True(risenWhileWaiting > 1000);
        // The whole roll has gone by and its last lines stand still in the middle when the picture goes dark.
        Assert.InRange(credits.Position.Y, rest.Y - 5f, rest.Y + 5f);
        // The panel is drawn where its object stands.
        Engine.UI.UiRect drawn = bot.Host.Component<Engine.UI.UiImage>("EndrollText").Rect;
        Assert.Equal((credits.Position.X, credits.Position.Y), (drawn.X, drawn.Y));

        // Under the bubble of thanks nothing moves.
        bot.Host.StepUntil(() => bot.BubbleOpen, 5, "the thanks");
        float under = credits.Position.Y;
        bot.Host.Step(30);
        Assert.Equal(under, credits.Position.Y);
    }

    [Fact]
    public void A_leg_for_either_walker_leaves_the_other_walking_where_it_stopped_and_a_leg_for_both_waits_for_the_slower()
    {
        using var bot = AfterEndingSix();
        var controller = (EventController_Endroll)bot.Controller;
        SceneObject heroine = controller.Player!.Object;
        SceneObject ryotaro = controller.Ryotaro.Object;

        // Step 3: Ryotaro, who needs to come only within 5 of his point, arrives first; she stops, still walking.
        bot.PlayUntil(() => controller.EventNo == 3, "the first leg");
        Assert.True(Near(ryotaro, controller.MovePoint1_1, 5f));
        Assert.False(Near(heroine, controller.MovePoint1_2, 0.5f));
        Assert.Equal("Walk", PoseAssert.Of(heroine));
        Assert.Equal("Stand", PoseAssert.Of(ryotaro));

        // Step 7: he stands at his point while she walks the last of the way; it ends only when she is there too.
        bool heStoodWhileSheWalked = false;
        bot.PlayUntil(() => controller.EventNo == 7, "the fifth leg", everyFrame: () =>
            heStoodWhileSheWalked |= controller.EventNo == 6 && PoseAssert.Of(ryotaro) == "Stand" && PoseAssert.Of(heroine) == "Walk");
        Assert.True(heStoodWhileSheWalked);
        Assert.True(Near(ryotaro, controller.MovePoint5_1, 5f));
        Assert.True(Near(heroine, controller.MovePoint5_2, 0.5f));

        // Step 8: they turn to face each other.
        bot.PlayUntil(() => controller.EventNo == 8, "the first look");
        Assert.True(Facing(heroine, ryotaro) < 12f && Facing(ryotaro, heroine) < 12f);

        // Step 11: he runs to her while she walks on; step 12, they face each other again.
        bool ran = false;
        bot.PlayUntil(() => controller.EventNo == 11, "the run", everyFrame: () => ran |= PoseAssert.Of(ryotaro) == "Run");
        Assert.True(ran);
        Assert.True(Near(ryotaro, heroine, 10f));
        bot.PlayUntil(() => controller.EventNo == 12, "the second look");
        Assert.True(Facing(heroine, ryotaro) < 12f && Facing(ryotaro, heroine) < 12f);

        // Step 16: the fade alone ends the walk, wherever the two have got to.
        bot.PlayUntil(() => controller.EventNo == LastFade, "the dark");
        Assert.True(bot.Host.Component<Engine.UI.UiImage>("Blackout").Color.A > 1f);
        Assert.False(Near(heroine, controller.MovePoint11_2, 0.5f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_ends_on_the_title_and_touches_no_key_with_the_skip_button_only_in_a_replay(bool replay)
    {
        using var bot = AfterEndingSix(replay);
        ISettingsStore store = bot.Host.Settings;
        Dictionary<string, string> before = Everything(store);
        Assert.Equal(18, bot.Controller.EventList!.Count);
        Assert.Equal(replay, bot.Scene.Get("SkipButton").ActiveSelf);

        bot.PlayUntil(() => bot.Scene.Name == "stage00", "the title");
        Assert.Equal(1, bot.PagesRead);
        Assert.Equal(before, Everything(store));
        Assert.DoesNotContain(bot.Host.Log.Lines, l => l.Message.StartsWith("Dialogue text", StringComparison.Ordinal));
    }

    [Fact]
    public void The_skip_fades_out_to_the_title_while_the_credits_go_on_rising()
    {
        using var bot = AfterEndingSix(replay: true);
        Transform credits = bot.Scene.Get("EndrollText").Transform;
        bot.PlayUntil(() => bot.Controller.EventNo == 4, "the walk");
        bot.Host.Click("SkipButton");
        float y = credits.Position.Y;
        bot.Host.StepFixed(20);
        Assert.True(credits.Position.Y < y - 15f);
        bot.Host.StepUntil(() => bot.Scene.Name == "stage00", 10, "the title after the skip");
        Assert.Equal(1, bot.Host.Settings.GetInt(SaveController00._key_PlayButton));
    }

    /// <summary>The end roll as ending 6 leaves it: the characters frozen, a replay still marked as one.</summary>
    private static StoryBot AfterEndingSix(bool replay = false)
    {
        var bot = new StoryBot();
        bot.Host.Settings.SetString("Scene", "stage01");
        bot.Host.Settings.SetString("LastScene", "stage_End06");
        bot.Host.Settings.SetInt("Event_End06_01_Ending", 1);
        if (replay)
        {
            bot.Host.Settings.SetInt(SaveController00._key_PlayButton, 1);
        }
        bot.Host.Settings.Save();
        Charactor.Pause(bot.Host.Runtime);
        return bot.Start("stage_endroll");
    }

    private static Dictionary<string, string> Everything(ISettingsStore store) =>
        store.Keys.ToDictionary(k => k, k => $"{store.GetString(k)}|{store.GetInt(k)}");
}
