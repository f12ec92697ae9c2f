using Xunit.Abstractions;
using Yume.Engine.Hosting;
using Yume.Engine.Settings;
using Yume.Game.Scenes.Chapters;
using Yume.Game.State;
using Yume.Game.Tests.Support;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Tests.Chapters;

/// <summary>Chapter 03 played on foot, as a person would: its lanes lead to every event, and the base only through the ivy.</summary>
public sealed class ChapterThreePlayabilityTests(ITestOutputHelper output)
{
    // Everything in the open lanes: the ivy walls, the trail, the father, the satchel, the hostess, the figure,
    // the notice, the side lane, the grave and the three ways out.
    private static readonly string[] InTheLanes =
    {
        "EventPanel1", "EventPanel5", "EventPanel6_1", "EventPanel6_2", "EventPanel7", "EventPanel8", "EventPanel9", "EventPanel9_2",
        "EventPanel10", "EventPanel11", "EventPanel11_2", "EventPanel12", "EventPanel13", "EventPanel14", "EventPanel15",
    };

    // Behind the first ivy: the passage, the crawl-hole into the base, and the base itself in each of its states.
    private static readonly string[] BehindTheIvy = { "EventPanel2", "EventPanel3", "EventPanel4_1", "EventPanel4_2", "EventPanel4_3" };

    [Theory]
    [InlineData("EntryPoint1")]
    [InlineData("EntryPoint2")]
    [InlineData("EntryPoint3")]
    [InlineData("EntryPoint4")]
    public void From_each_way_in_the_lanes_lead_everywhere_and_the_base_opens_only_through_the_animal_trail(string entry)
    {
        using HeadlessHost host = GameHost.Create();
        new SaveController02(host.Settings).complete_Event02_05_MeetMeiko();
        host.Load("stage03").Step();

        var reach = new Reachability(host.Scene, entry);
        Assert.Empty(reach.Unreachable(InTheLanes));
        Assert.Empty(reach.Reachable(BehindTheIvy));

        // Through the trail (the first ivy gone) the passage and the base lie open; the other two walls still stand.
        host.Scene.Get("IvyWall1").SetActive(false);
        var throughTheTrail = new Reachability(host.Scene, entry);
        Assert.Empty(throughTheTrail.Unreachable(BehindTheIvy));
        Assert.Empty(throughTheTrail.Reachable(new[] { "EventPanel4_1" }, closedBy: new[] { "EventPanel3" }));
    }

    // The story in order: the father and the satchel up the south lane, the hostess and the figure to the west, the
    // ivy, the trail, the base and the boy, the woman at the notice, the grave beyond it, and the side lane where she
    // follows the woman; then, started again, on to the bus road.
    private static readonly string[] StoryOrder =
    {
        "EventPanel7", "EventPanel8", "EventPanel9", "EventPanel9_2", "EventPanel10", "EventPanel6_1", "EventPanel1", "EventPanel2",
        "EventPanel3", "EventPanel4_1", "EventPanel11", "EventPanel12", "EventPanel11_2",
    };

    [Theory]
    [InlineData(Scene02, Place02, 1)]
    [InlineData(Scene02, Place02, 2)]
    [InlineData(Scene04, Place01, 3)]
    [InlineData(Scene06, Place02, 4)]
    [InlineData(Scene08, Place01, 5)]
    public void A_player_walks_the_story_in_order_from_each_way_in_and_dies_only_where_the_story_kills_her(SaveController.SceneNo from, SaveController.PlaceNo place, int seed)
    {
        using var bot = WalkingBot.Start("stage03", seed, before: settings => new SaveController(settings).save_Scene(from, place));
        bot.PlayUntilControl();
        Assert.True(new SaveController02(bot.Host.Settings).completed_Event02_05_MeetMeiko());
        foreach (string panel in StoryOrder)
        {
            Visit visit = bot.Visit(panel);
            Assert.True(visit.NearestEnemy > WalkingBot.PursuerReach, $"seed {seed}: after {panel}, {visit.NearestEnemyName} stood {visit.NearestEnemy:0} away");
        }
        // Following the woman killed her; the chapter started again, and she walks on to the bus road.
        bot.Story.PlayUntil(() => bot.Story.ScenesEntered.Count == 2, "the game over and the chapter started again");
        Assert.Equal(new[] { "stage03", "stage03" }, bot.Story.ScenesEntered);
        bot.PlayUntilControl();
        bot.Visit("EventPanel14");
        output.WriteLine($"seed {seed}: {bot.Deaths} deaths, {bot.Frames / 60.0:0} s of play, {bot.Story.PagesRead} pages read");
        foreach (Visit visit in bot.Visits)
        {
            output.WriteLine($"  {visit}");
        }
        Assert.Equal("stage04", bot.Story.ScenesAskedFor.Last());
        Assert.True(bot.Deaths <= 1, $"seed {seed}: died {bot.Deaths} times: {string.Join(", ", bot.Visits)}");
        SaveController03 flags = new(bot.Host.Settings);
        Assert.True(flags.completed_Event03_04_01_FindHole() && flags.completed_Event03_06_MeetFather() && flags.completed_Event03_07_FindSchoolBug()
            && flags.completed_Event03_09_MeetDevil() && flags.completed_Event03_10_MeetStranger());
    }
}
