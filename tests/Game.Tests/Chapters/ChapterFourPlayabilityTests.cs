using Yume.Engine.Hosting;
using Yume.Engine.Settings;
using Yume.Game.Scenes.Chapters;
using Yume.Game.State;
using Yume.Game.Tests.Support;
using Xunit.Abstractions;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Tests.Chapters;

/// <summary>Chapter 04 played on foot, as a person would: everything the story needs can be reached, and survived.</summary>
public sealed class ChapterFourPlayabilityTests(ITestOutputHelper output)
{
    // The events of the ground in the order of the story from the school gate: the mud and its frog, the hutch,
    // the plush body, the frog at the gate, the two bus stops, the gymnasium, the teacher, the plush head (the
    // figures rise), the ceremony, the back of the school and back out.
    private static readonly string[] StoryOrder =
    {
        "EventPanel1", "EventPanel18", "EventPanel2", "EventPanel3", "EventPanel17", "EventPanel9", "EventPanel10",
        "EventPanel8", "EventPanel16", "EventPanel4", "EventPanel11_1", "EventPanel6", "EventPanel19", "EventPanel7",
    };

    private static readonly string[] WaysOut = { "EventPanel12", "EventPanel13", "EventPanel14", "EventPanel15" };

    public static TheoryData<SaveController.SceneNo, SaveController.PlaceNo, string> WaysIn => new()
    {
        { Scene03, Place01, "EntryPoint1" },
        { Scene06, Place01, "EntryPoint2" },
        { Scene05, Place01, "EntryPoint3" },
        { Scene05, Place02, "EntryPoint4" },
    };

    [Theory]
    [MemberData(nameof(WaysIn))]
    public void From_each_way_in_every_event_and_way_out_can_be_walked_to_and_the_back_of_the_school_only_round_the_corner(
        SaveController.SceneNo from, SaveController.PlaceNo place, string entry)
    {
        using HeadlessHost host = GameHost.Create();
        new SaveController(host.Settings).save_Scene(from, place);
        host.Load("stage04").Step();
        var reach = new Reachability(host.Scene, entry);

        string[] everything = StoryOrder.Concat(WaysOut)
            .Concat(new[] { "EventPanel5", "EventPanel11_2_1", "EventPanel11_2_2", "EventPanel11_2_3", "EventPanel11_2_4" }).ToArray();
        Assert.Empty(reach.Unreachable(everything));
        // Behind the school waits until she has turned the corner, where the view changes.
        Assert.Empty(reach.Reachable(new[] { "EventPanel19" }, closedBy: new[] { "EventPanel6" }));
        // Nobody reaches the ceremony ground without crossing its ring.
        Assert.Empty(reach.Reachable(new[] { "EventPanel11_1" },
            closedBy: new[] { "EventPanel11_2_1", "EventPanel11_2_2", "EventPanel11_2_3", "EventPanel11_2_4" }));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_player_from_chapter_03_walks_through_every_event_and_gets_away_from_the_figures_each_time(int seed)
    {
        using var bot = WalkingBot.Start("stage04", seed, before: settings => new SaveController(settings).save_Scene(Scene03, Place01));
        PlayInOrder(bot, StoryOrder.Append("EventPanel15"), seed);
        Assert.Equal("stage05", bot.Story.ScenesAskedFor.Last());
        Assert.True(new SaveController04(bot.Host.Settings).completed_Event04_04_FindRabbit2());
    }

    [Theory]
    [InlineData(Scene06, Place01, 4)]
    [InlineData(Scene05, Place01, 5)]
    [InlineData(Scene05, Place02, 6)]
    public void A_player_back_from_a_later_chapter_with_the_figures_awake_brings_the_rabbit_back_and_leaves_by_the_south_gate(
        SaveController.SceneNo from, SaveController.PlaceNo place, int seed)
    {
        using var bot = WalkingBot.Start("stage04", seed, before: settings => Visited(settings, from, place));
        // The figures rise again at their line; the ceremony waits beyond its ring.
        PlayInOrder(bot, new[] { "EventPanel5", "EventPanel3", "EventPanel11_2_2", "EventPanel11_1", "EventPanel9", "EventPanel12" }, seed);
        Assert.Equal("stage03", bot.Story.ScenesAskedFor.Last());
        Assert.Equal(SaveController.KeyItemStatus.Level_100, new SaveController(bot.Host.Settings).get_KeyItem3Status());
    }

    // The head found and the first ceremony held on an earlier visit; the body still lies under its tree.
    private static void Visited(ISettingsStore settings, SaveController.SceneNo from, SaveController.PlaceNo place)
    {
        var store = new SaveController04(settings);
        store.complete_Event04_04_FindRabbit2();
        store.complete_Event04_11_EnterCeremony1();
        store.save_KeyItem3Status(SaveController.KeyItemStatus.Level_50);
        store.save_Scene(from, place);
    }

    private void PlayInOrder(WalkingBot bot, IEnumerable<string> panels, int seed)
    {
        bot.PlayUntilControl();
        foreach (string panel in panels)
        {
            Visit visit = bot.Visit(panel);
            Assert.True(visit.NearestEnemy > WalkingBot.PursuerReach || WaysOut.Contains(panel),
                $"seed {seed}: after {panel}, {visit.NearestEnemyName} stood {visit.NearestEnemy:0} away");
        }
        output.WriteLine($"seed {seed}: {bot.Deaths} deaths, {bot.Hits} hearts lost, {bot.Frames / 60.0:0} s of play, {bot.Story.PagesRead} pages read");
        foreach (Visit visit in bot.Visits)
        {
            output.WriteLine($"  {visit}");
        }
        Assert.True(bot.Deaths <= 1, $"seed {seed}: died {bot.Deaths} times: {string.Join(", ", bot.Visits)}");
    }
}
