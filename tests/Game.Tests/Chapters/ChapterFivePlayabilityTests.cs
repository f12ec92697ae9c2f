/*
 * Tests chapter 05 in two ways: Reachability works out where she could walk, and WalkingBot plays
 * the route on foot with a seed. Each test first stores the scene and place she comes from,
 * because the chapter picks her entry point from them on loading. The walking tests then wait for
 * control and visit the event panels in story order, since later panels open only through earlier
 * ones. Visits and deaths are collected by the bot and written out by Report.
 */
using Yume.Engine.Hosting;
using Yume.Game.Scenes.Chapters;
using Yume.Game.Scenes.Title;
using Yume.Game.State;
using Yume.Game.Tests.Support;
using Xunit.Abstractions;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Tests.Chapters;

/// <summary>Chapter 05 played on foot, as a person would: everything the story needs can be reached, and survived.</summary>
public sealed class ChapterFivePlayabilityTests(ITestOutputHelper output)
{
    // What the heroine walks into herself before the train: the gossip, the confession, the boys and the crossing.
    private static readonly string[] SouthOfTheLine = { "EventPanel5", "EventPanel6", "EventPanel12", "EventPanel7_1", "EventPanel1", "EventPanel2", "EventPanel3" };

    // North of the line: the choice at the train and the waiting room.
    private static readonly string[] NorthOfTheLine = { "EventPanel8", "EventPanel9", "EventPanel10", "EventPanel11" };

    [Theory]
    [InlineData(Scene04, Place03, "EntryPoint1")]
    [InlineData(Scene04, Place04, "EntryPoint2")]
    [InlineData(Scene07, Place01, "EntryPoint3")]
    public void From_each_way_in_everything_can_be_walked_to_but_the_platform_only_over_the_crossing(SaveController.SceneNo from, SaveController.PlaceNo place, string entry)
    {
        using HeadlessHost host = GameHost.Create();
        // Has to come before Load, which reads the stored pair to choose the entry point.
        new SaveController(host.Settings).save_Scene(from, place);
        host.Load("stage05").Step();
        var reach = new Reachability(host.Scene, entry);

        // Unreachable lists targets without a path, while Reachable lists those that still have
        // one when the closedBy panels count as blocked. Empty results from all three calls mean
        // everything can be reached, but the north only by way of the crossing.
        Assert.Empty(reach.Unreachable(SouthOfTheLine.Concat(NorthOfTheLine)));
        // The first step onto the crossing brings the train: nobody stands at its door before it has come.
        Assert.Empty(reach.Reachable(NorthOfTheLine, closedBy: new[] { "EventPanel7_1" }));
        // Off the crossing she is told the train is there before she can reach its door or the waiting room.
        Assert.Empty(reach.Reachable(new[] { "EventPanel9", "EventPanel10", "EventPanel11" }, closedBy: new[] { "EventPanel7_1", "EventPanel8" }));
    }

    [Theory]
    [InlineData(Scene04, Place03, "EntryPoint1")]
    [InlineData(Scene04, Place04, "EntryPoint2")]
    [InlineData(Scene07, Place01, "EntryPoint3")]
    public void The_monster_waits_in_its_alley_out_of_reach_of_every_way_in(SaveController.SceneNo from, SaveController.PlaceNo place, string entry)
    {
        using HeadlessHost host = GameHost.Create();
        new SaveController(host.Settings).save_Scene(from, place);
        host.Load("stage05").Step();
        // Nobody moves her in these eight seconds, so a monster that noticed her from an entry
        // point would have time to come.
        host.StepSeconds(8);
        Assert.Equal(SaveController.MaxHpCount, host.Component<HpController>("Hearts").HpCount);
        // The panel is switched off when the monster reaches it, so finding it active shows that
        // the chase has not begun.
        Assert.True(host.Scene.Get("EventPanel4").ActiveSelf);
        Assert.True(System.Numerics.Vector3.Distance(host.Scene.Get("Enemy1").Transform.Position, host.Scene.Get(entry).Transform.Position) > 100f);
    }

    [Theory]
    [InlineData(1, Scene04, Place03, false)]
    [InlineData(2, Scene04, Place03, true)]
    [InlineData(3, Scene04, Place04, true)]
    [InlineData(4, Scene07, Place01, false)]
    public void From_each_way_in_a_player_meets_the_classmates_lets_the_train_go_and_finds_ryotaro(
        int seed, SaveController.SceneNo from, SaveController.PlaceNo place, bool metDevil)
    {
        // The settings callback prepares the stored game the scene starts from. Whether she met
        // the devil in chapter 03 has to be known by then, as it decides whether he is there.
        using var bot = WalkingBot.Start("stage05", seed, before: settings =>
        {
            new SaveController(settings).save_Scene(from, place);
            if (metDevil)
            {
                new SaveController03(settings).complete_Event03_09_MeetDevil();
            }
        });
        bot.PlayUntilControl();
        // The order is the story's: the gossip and the chase come before the confession, and the
        // crossing before the train. EventPanel7_2 is only there for a player who has met the
        // devil, and EventPanel3 comes last because it leads out of the chapter.
        string[] story = metDevil
            ? ["EventPanel5", "EventPanel4", "EventPanel6", "EventPanel12", "EventPanel7_1", "EventPanel7_2", "EventPanel8", "EventPanel10", "EventPanel11", "EventPanel3"]
            : ["EventPanel5", "EventPanel4", "EventPanel6", "EventPanel12", "EventPanel7_1", "EventPanel8", "EventPanel10", "EventPanel11", "EventPanel3"];
        foreach (string panel in story)
        {
            Visit visit = bot.Visit(panel);
            // No enemy may stand close enough to catch her when an event hands control back. The
            // exit is excepted, as play there goes on to another scene.
            Assert.True(visit.NearestEnemy > WalkingBot.PursuerReach || panel == "EventPanel3",
                $"seed {seed}: after {panel}, {visit.NearestEnemyName} stood {visit.NearestEnemy:0} away");
        }
        // Written before the checks that follow, so a run that fails them still leaves its log.
        Report(seed, bot);
        var flags = new SaveController05(bot.Host.Settings);
        Assert.True(flags.completed_Event05_06_TalkClassmate() && flags.completed_Event05_11_MeetRyotaro() && flags.completed_Event05_12_PlayBaseball());
        Assert.Equal("stage07", bot.Story.ScenesAskedFor.Last());
        // One death is allowed, since she is walked past a live monster; a second fails the run.
        Assert.True(bot.Deaths <= 1, $"seed {seed}: died {bot.Deaths} times: {string.Join(", ", bot.Visits)}");
    }

    [Theory]
    [InlineData(5, Scene04, Place04)]
    [InlineData(6, Scene07, Place01)]
    public void A_player_from_either_side_walks_over_the_crossing_and_boards_the_train(int seed, SaveController.SceneNo from, SaveController.PlaceNo place)
    {
        using var bot = WalkingBot.Start("stage05", seed, before: settings => new SaveController(settings).save_Scene(from, place));
        bot.PlayUntilControl();
        // The crossing brings the train, the platform opens the choice, and EventPanel9 is the
        // choice to board.
        foreach (string panel in new[] { "EventPanel7_1", "EventPanel8", "EventPanel9" })
        {
            bot.Visit(panel);
        }
        Report(seed, bot);
        // Looks anywhere in the list, so requests made after the ending do not matter.
        Assert.Contains("stage_end01", bot.Story.ScenesAskedFor);
        Assert.Equal(0, bot.Deaths);
    }

    [Fact]
    public void A_game_saved_at_the_station_continues_from_the_title_and_walks_over_the_crossing_to_the_choice_at_the_train()
    {
        // The title needs both a game that was started before and a stored scene in order to
        // continue at the station.
        using var bot = WalkingBot.Start("stage00", seed: 7, before: settings =>
        {
            settings.SetInt(SaveController00._key_Event00_01_FirstStart, 1);
            new SaveController(settings).save_Scene(Scene05, Place01);
        });
        bot.Host.Click("continueButton");
        // The click only starts the change of scene, so the bot waits for the station before it
        // asks for control.
        bot.Story.PlayUntil(() => bot.Scene.Name == "stage05", "the title to continue the stored game");
        bot.PlayUntilControl();
        bot.Visit("EventPanel7_1");
        bot.Visit("EventPanel8");
        // Both choices must be open, boarding and walking away.
        Assert.True(bot.Scene.Get("EventPanel9").ActiveSelf && bot.Scene.Get("EventPanel10").ActiveSelf);
        Assert.True(bot.Scene.Get("Train1").ActiveSelf);
        Assert.Equal(0, bot.Deaths);
    }

    private void Report(int seed, WalkingBot bot)
    {
        // Frames are turned into seconds at 60 a second, so 3600 frames are reported as 60 s.
        output.WriteLine($"seed {seed}: {bot.Deaths} deaths, {bot.Frames / 60.0:0} s of play, {bot.Story.PagesRead} pages read");
        foreach (Visit visit in bot.Visits)
        {
            output.WriteLine($"  {visit}");
        }
    }
}
