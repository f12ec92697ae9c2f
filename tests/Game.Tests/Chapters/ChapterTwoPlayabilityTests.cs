/*
 * Tests whether stage02 can be played by walking, where other tests teleport from panel to panel.
 * The first two tests load the scene in a HeadlessHost and check the ground itself: which panels
 * can be reached from an entry point, and whether a heroine who stands still there keeps her
 * hearts. The last two let a WalkingBot play whole routes with fixed seeds, then judge its record
 * of visits, deaths and scenes asked for.
 */
using Yume.Engine.Hosting;
using Yume.Game.Scenes.Chapters;
using Yume.Game.State;
using Yume.Game.Tests.Support;
using Xunit.Abstractions;

namespace Yume.Game.Tests.Chapters;

/// <summary>Chapter 02 played on foot, as a person would: everything the story needs can be reached, and survived.</summary>
public sealed class ChapterTwoPlayabilityTests(ITestOutputHelper output)
{
    // The events in the order of the story: the house, the gossip, the children, Meiko, the boy, the monsters,
    // the mauled man, and the way on.
    private static readonly string[] StoryOrder =
        { "EventPanel2", "EventPanel1", "EventPanel3", "EventPanel4", "EventPanel5", "EventPanel6", "EventPanel7", "EventPanel8" };

    [Theory]
    [InlineData("EntryPoint1")]
    [InlineData("EntryPoint2")]
    public void From_each_way_in_every_event_can_be_walked_to_and_past_the_monsters_only_through_them(string entry)
    {
        using HeadlessHost host = GameHost.Create();
        // With the opening stored as done, the scene is examined as it is once she can walk
        // freely.
        new SaveController02(host.Settings).complete_Event02_01_Prologue();
        host.Load("stage02").Step();
        var reach = new Reachability(host.Scene, entry);

        Assert.Empty(reach.Unreachable(StoryOrder));
        // The monsters' panel spans the road: from the south, the alley and the way on lie behind it.
        if (entry == "EntryPoint1")
        {
            // Treats the monsters' panel as a barrier and expects an empty result: no path from
            // the south leads around it to the last two panels.
            Assert.Empty(reach.Reachable(new[] { "EventPanel7", "EventPanel8" }, closedBy: new[] { "EventPanel6" }));
        }
    }

    [Theory]
    [InlineData("EntryPoint1", false)]
    [InlineData("EntryPoint1", true)]
    [InlineData("EntryPoint2", false)]
    [InlineData("EntryPoint2", true)]
    public void Whoever_hunts_her_waits_out_of_sight_of_where_she_comes_in_so_a_reload_is_a_fresh_start(string entry, bool monstersAwake)
    {
        using HeadlessHost host = GameHost.Create();
        var store = new SaveController02(host.Settings);
        store.complete_Event02_01_Prologue();
        if (monstersAwake)
        {
            store.complete_Event02_07_FindEnemies();
        }
        if (entry == "EntryPoint2")
        {
            // A stored Scene03 with Place01 makes stage02 use its second entry point; with no
            // scene stored she comes in at the first.
            store.save_Scene(SaveController.SceneNo.Scene03, SaveController.PlaceNo.Place01);
        }
        host.Load("stage02").Step();
        // Eight seconds without moving. A single lost heart in that time means an enemy noticed
        // her at the entrance.
        host.StepSeconds(8);
        Assert.Equal(SaveController.MaxHpCount, host.Component<HpController>("Hearts").HpCount);
        Assert.All(host.Scene.Objects.Where(o => o.Tag == "Enemy1"), enemy =>
            Assert.True(System.Numerics.Vector3.Distance(enemy.Transform.Position, host.Scene.Get(entry).Transform.Position) > 60f, enemy.Name));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_new_player_walks_from_the_opening_through_every_event_to_the_way_on_and_gets_away_each_time(int seed)
    {
        using var bot = WalkingBot.Play("stage02", seed, StoryOrder);
        foreach (Visit visit in bot.Visits)
        {
            // Checked for each visit, so a place where an event leaves her within a pursuer's
            // grasp is named together with its seed and enemy.
            Assert.True(visit.NearestEnemy > WalkingBot.PursuerReach,
                $"seed {seed}: after {visit.Trigger}, {visit.NearestEnemyName} stood {visit.NearestEnemy:0} away");
        }
        // Written before the final checks, so the record of the run is there when one of them
        // fails. Frames are turned into seconds at 60 a second.
        output.WriteLine($"seed {seed}: {bot.Deaths} deaths, {bot.Frames / 60.0:0} s of play, {bot.Story.PagesRead} pages read");
        foreach (Visit visit in bot.Visits)
        {
            output.WriteLine($"  {visit}");
        }
        Assert.Equal("stage03", bot.Story.ScenesAskedFor.Last());
        // One death is tolerated, since she starts the street again after it; a second fails the
        // run.
        Assert.True(bot.Deaths <= 1, $"seed {seed}: died {bot.Deaths} times: {string.Join(", ", bot.Visits)}");
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Back_from_chapter_03_she_gets_past_the_awake_monsters_to_the_house_and_back_to_the_way_on(int seed)
    {
        // The store is set as if she had played chapter 02 and come back from chapter 03: the
        // monsters are awake and she enters from the north. Only two panels are on the route, the
        // house and then the way on.
        using var bot = WalkingBot.Play("stage02", seed, new[] { "EventPanel2", "EventPanel8" }, before: settings =>
        {
            var store = new SaveController02(settings);
            store.complete_Event02_01_Prologue();
            store.complete_Event02_05_MeetMeiko();
            store.complete_Event02_07_FindEnemies();
            store.complete_Event02_08_FindCorpses();
            store.save_Scene(SaveController.SceneNo.Scene03, SaveController.PlaceNo.Place01);
        });
        output.WriteLine($"seed {seed}: {bot.Deaths} deaths: {string.Join(", ", bot.Visits)}");
        Assert.Equal("stage03", bot.Story.ScenesAskedFor.Last());
        Assert.True(bot.Deaths <= 1, $"seed {seed}: died {bot.Deaths} times");
    }
}
