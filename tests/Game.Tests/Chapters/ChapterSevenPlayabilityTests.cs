/*
 * Checks which panels of stage07 can be walked to in different states of the story, and that a
 * seeded bot can get through on foot. The reachability tests write progress flags into the host's
 * settings, load the scene, step it once and query a Reachability built from EntryPoint1, so no
 * event is played. The bot tests visit panels in story order, then read the scenes asked for and
 * the saved state. Flags have to be written before the load that is meant to see them.
 */
using Yume.Engine.Hosting;
using Yume.Engine.Settings;
using Yume.Game.Scenes.Chapters;
using Yume.Game.State;
using Yume.Game.Tests.Support;
using Xunit.Abstractions;
using static Yume.Game.State.SaveController.KeyItemStatus;

namespace Yume.Game.Tests.Chapters;

/// <summary>The road of chapter 07 played on foot: what is open, what the crowd and the devil shut, and getting through.</summary>
public sealed class ChapterSevenPlayabilityTests(ITestOutputHelper output)
{
    [Fact]
    public void The_crowd_shuts_the_road_the_way_back_and_the_crowd_scene_lie_open()
    {
        using HeadlessHost host = GameHost.Create();
        host.Load("stage07").Step();
        var reach = new Reachability(host.Scene, "EntryPoint1");
        // The four choice panels (3, 4, 10 and 11) are still inactive here, so this tests the
        // ground they stand on, not whether their events are on offer.
        Assert.Empty(reach.Unreachable(new[] { "EventPanel1", "EventPanel2", "EventPanel3", "EventPanel4", "EventPanel10", "EventPanel11" }));
        Assert.Empty(reach.Reachable(new[] { "EventPanel5", "EventPanel9" }));
    }

    [Fact]
    public void With_the_crowd_drawn_off_the_school_and_its_letters_and_doors_can_be_walked_to()
    {
        using HeadlessHost host = GameHost.Create();
        var flags = new SaveController07(host.Settings);
        flags.complete_Event07_11_AskRyotaro();
        host.Load("stage07").Step();
        Assert.Empty(new Reachability(host.Scene, "EntryPoint1").Unreachable(new[] { "EventPanel5", "EventPanel1" }));

        flags.complete_Event07_05_FindSchool();
        flags.complete_Event07_06_FindLetter1();
        // A second load is needed for the scene to take up the two new flags, and a new
        // Reachability because the first was built from the earlier scene.
        host.Load("stage07").Step();
        Assert.Empty(new Reachability(host.Scene, "EntryPoint1").Unreachable(new[] { "EventPanel7", "EventPanel8", "EventPanel1" }));
    }

    [Fact]
    public void After_the_rabbit_nobody_reaches_the_top_of_the_road_without_meeting_the_devil()
    {
        using HeadlessHost host = GameHost.Create();
        new SaveController07(host.Settings).complete_Event07_04_SacrificeRabbit();
        host.Load("stage07").Step();
        var reach = new Reachability(host.Scene, "EntryPoint1");
        // EventPanel5 has to be reachable with nothing closed; otherwise the next check would also
        // pass on a road that is simply blocked.
        Assert.Empty(reach.Unreachable(new[] { "EventPanel9", "EventPanel5" }));
        Assert.Empty(reach.Reachable(new[] { "EventPanel5" }, closedBy: new[] { "EventPanel9" }));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_player_with_the_rabbit_refuses_it_asks_ryotaro_and_walks_on_to_the_school_the_letters_and_mei(int seed)
    {
        using var bot = WalkingBot.Start("stage07", seed, before: FromChapterFive);
        bot.PlayUntilControl();
        foreach (string panel in new[] { "EventPanel2", "EventPanel3", "EventPanel11", "EventPanel5", "EventPanel6", "EventPanel7", "EventPanel8" })
        {
            Visit visit = bot.Visit(panel);
            // EventPanel8 is exempt from the distance rule; after the other panels an enemy within
            // PursuerReach fails the run.
            Assert.True(visit.NearestEnemy > WalkingBot.PursuerReach || panel == "EventPanel8",
                $"seed {seed}: after {panel}, {visit.NearestEnemyName} stood {visit.NearestEnemy:0} away");
        }
        output.WriteLine($"seed {seed}: {bot.Deaths} deaths, {bot.Frames / 60.0:0} s of play, {bot.Story.PagesRead} pages read");
        foreach (Visit visit in bot.Visits)
        {
            output.WriteLine($"  {visit}");
        }
        Assert.Contains("stage08", bot.Story.ScenesAskedFor);
        Assert.Equal(Level_100, new SaveController(bot.Host.Settings).get_KeyItem1Status());
        Assert.True(bot.Deaths <= 1, $"seed {seed}: died {bot.Deaths} times: {string.Join(", ", bot.Visits)}");
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void A_player_who_gives_up_the_rabbit_walks_on_into_the_devil(int seed)
    {
        using var bot = WalkingBot.Start("stage07", seed, before: FromChapterFive);
        bot.PlayUntilControl();
        bot.Visit("EventPanel2");
        bot.Visit("EventPanel4");
        Visit devil = bot.Visit("EventPanel9");
        output.WriteLine($"seed {seed}: {bot.Deaths} deaths: {string.Join(", ", bot.Visits)}");
        Assert.Contains("stage_end03", bot.Story.ScenesAskedFor);
        // With this flag still unset, the devil stopped her before the school's event could
        // complete.
        Assert.False(new SaveController07(bot.Host.Settings).completed_Event07_05_FindSchool());
        Assert.True(bot.Deaths <= 1, $"seed {seed}: died {bot.Deaths} times, the last visit {devil}");
    }

    private static void FromChapterFive(ISettingsStore settings)
    {
        // Both ways past the crowd are prepared: the rabbit at Level_100 and Ryotaro already met.
        // Without the second, refusing the rabbit would not bring up EventPanel11.
        new SaveController(settings).save_Scene(SaveController.SceneNo.Scene05, SaveController.PlaceNo.Place03);
        new SaveController(settings).save_KeyItem3Status(Level_100);
        new SaveController05(settings).complete_Event05_11_MeetRyotaro();
    }
}
