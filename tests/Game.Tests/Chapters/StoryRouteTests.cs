using Yume.Game.Scenes.Endings;
using Yume.Game.State;
using Yume.Game.Tests.Support;

namespace Yume.Game.Tests.Chapters;

/// <summary>The story played from a new game as a person plays it: on foot, chapter after chapter, to an ending.</summary>
public sealed class StoryRouteTests
{
    [Fact]
    public void A_new_game_walked_from_the_title_through_the_dusk_town_to_the_train_ends_in_the_first_ending_and_the_title_marks_it()
    {
        using WalkingBot bot = WalkingBot.Start("stage00", seed: 1);
        bot.Host.Click("startButton");
        Arrive(bot, "stage02");
        // The street in the order of the story, and the road north.
        foreach (string panel in new[] { "EventPanel2", "EventPanel1", "EventPanel3", "EventPanel4", "EventPanel5", "EventPanel6", "EventPanel7", "EventPanel8" })
        {
            bot.Visit(panel);
        }
        Walk(bot, "stage03", "EventPanel14");
        Walk(bot, "stage04", "EventPanel15");
        Walk(bot, "stage05", "EventPanel7_1", "EventPanel8", "EventPanel9");

        bot.Story.PlayUntil(() => bot.Scene.Name == "stage00", "the first ending to play out");
        Assert.Equal(new[] { "stage00", "stage01", "stage02", "stage03", "stage04", "stage05", "stage_end01", "stage00" }, bot.Story.ScenesEntered);
        Assert.True(new SaveController_End01(bot.Host.Settings).completed_Event_End01_01_Ending());
        Assert.True(bot.Deaths <= 1, $"died {bot.Deaths} times: {string.Join(", ", bot.Visits)}");
    }

    [Fact]
    public void A_new_game_walked_through_every_chapter_with_every_keepsake_made_whole_reaches_the_last_ending_and_the_end_roll()
    {
        using WalkingBot bot = WalkingBot.Start("stage00", seed: 2);
        bot.Host.Click("startButton");
        Walk(bot, "stage02", "EventPanel2", "EventPanel1", "EventPanel3", "EventPanel4", "EventPanel5", "EventPanel6", "EventPanel7", "EventPanel8");
        // The ivy neighbourhood: the hole found before the bus stop, the base, the devil, the woman she follows to
        // her death; started again, the bus road.
        Walk(bot, "stage03", "EventPanel7", "EventPanel8", "EventPanel9", "EventPanel9_2", "EventPanel10", "EventPanel6_1", "EventPanel1",
            "EventPanel2", "EventPanel3", "EventPanel4_1", "EventPanel11", "EventPanel12", "EventPanel11_2");
        bot.Story.PlayUntil(() => bot.Story.ScenesEntered.Count(s => s == "stage03") == 2, "chapter 03 to start again");
        Walk(bot, "stage03", "EventPanel14");
        // The school ground: both halves of the plush, the bus stops, the ceremony that makes the rabbit whole.
        Walk(bot, "stage04", "EventPanel1", "EventPanel18", "EventPanel2", "EventPanel3", "EventPanel17", "EventPanel9", "EventPanel10",
            "EventPanel8", "EventPanel16", "EventPanel4", "EventPanel11_1", "EventPanel6", "EventPanel19", "EventPanel7", "EventPanel15");
        // The station: the train let go, Ryotaro met, on to the school road.
        Walk(bot, "stage05", "EventPanel5", "EventPanel4", "EventPanel6", "EventPanel12", "EventPanel7_1", "EventPanel7_2", "EventPanel8",
            "EventPanel10", "EventPanel11", "EventPanel3");
        // The crowd: the rabbit kept, Ryotaro asked; the school and both letters; on to Mei.
        Walk(bot, "stage07", "EventPanel2", "EventPanel3", "EventPanel11", "EventPanel5", "EventPanel6", "EventPanel7", "EventPanel8");
        // The walk with Ryotaro turns the world over; in chapter 03 again the kept secret makes the key whole.
        Walk(bot, "stage03", "EventPanel4_3", "EventPanel13");
        var keepsakes = new SaveController(bot.Host.Settings);
        Assert.Equal(
            new[] { SaveController.KeyItemStatus.Level_100, SaveController.KeyItemStatus.Level_100, SaveController.KeyItemStatus.Level_100 },
            new[] { keepsakes.get_KeyItem1Status(), keepsakes.get_KeyItem2Status(), keepsakes.get_KeyItem3Status() });
        Walk(bot, "stage09", "EventPanel3");

        bot.Story.PlayUntil(() => bot.Scene.Name == "stage00", "the last ending and the end roll", maxSeconds: 1800);
        Assert.Equal(new[] { "stage09", "stage_end06", "stage_endroll", "stage00" }, bot.Story.ScenesEntered.TakeLast(4));
        Assert.True(new SaveController_End06(bot.Host.Settings).completed_Event_End06_01_Ending());
        // The pursuit in chapter 03 kills her by design; a player may slip once more on so long a road.
        Assert.True(bot.Deaths <= 2, $"died {bot.Deaths} times: {string.Join(", ", bot.Visits)}");
    }

    private static void Walk(WalkingBot bot, string scene, params string[] panels)
    {
        Arrive(bot, scene);
        foreach (string panel in panels)
        {
            bot.Visit(panel);
        }
    }

    /// <summary>Waits for <paramref name="scene"/> to be loaded and started, and reads its opening.</summary>
    private static void Arrive(WalkingBot bot, string scene)
    {
        bot.Story.PlayUntil(() => bot.Scene.Name == scene, $"the way into {scene}");
        bot.Host.Step();
        bot.PlayUntilControl();
    }
}
