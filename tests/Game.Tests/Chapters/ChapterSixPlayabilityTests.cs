/*
 * Shows that the footbridge of stage06 can be crossed in both directions, first by querying the
 * ground and then by playing. One test asks Reachability for both exits, one leaves the heroine
 * standing where she arrives, and the last has a seeded WalkingBot walk to the far stairs. The
 * saved scene decides which end she starts from, so it is written before the scene loads.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Game.State;
using Yume.Game.Tests.Support;
using Xunit.Abstractions;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Tests.Chapters;

/// <summary>The footbridge of chapter 06 crossed on foot both ways, past its two loiterers.</summary>
public sealed class ChapterSixPlayabilityTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("EntryPoint1")]
    [InlineData("EntryPoint2")]
    public void From_either_stairs_both_ways_down_can_be_walked_to(string entry)
    {
        using HeadlessHost host = GameHost.Create();
        host.Load("stage06").Step();
        Assert.Empty(new Reachability(host.Scene, entry).Unreachable(new[] { "EventPanel1", "EventPanel2" }));
    }

    [Theory]
    [InlineData(Scene03)]
    [InlineData(Scene04)]
    public void Nothing_on_the_bridge_comes_for_her_where_she_comes_up(SaveController.SceneNo from)
    {
        using HeadlessHost host = GameHost.Create();
        new SaveController(host.Settings).save_Scene(from, Place01);
        host.Load("stage06").Step();
        // She is left standing for 8 seconds: full health shows that nothing hit her, and the
        // distance check that nothing tagged Enemy1 is within 50 of her.
        host.StepSeconds(8);
        Assert.Equal(SaveController.MaxHpCount, host.Component<HpController>("Hearts").HpCount);
        Vector3 heroine = host.Scene.Get("Heroine").Transform.Position;
        Assert.All(host.Scene.Objects.Where(o => o.Tag == "Enemy1"), enemy =>
            Assert.True(Vector3.Distance(enemy.Transform.Position, heroine) > 50f, enemy.Name));
    }

    [Theory]
    [InlineData(Scene03, "EventPanel2", 1)]
    [InlineData(Scene03, "EventPanel2", 2)]
    [InlineData(Scene04, "EventPanel1", 3)]
    [InlineData(Scene04, "EventPanel1", 4)]
    public void A_player_walks_across_and_down_the_far_stairs_and_gets_away(SaveController.SceneNo from, string exit, int seed)
    {
        using var bot = WalkingBot.Start("stage06", seed, before: settings => new SaveController(settings).save_Scene(from, Place01));
        bot.PlayUntilControl();
        Visit visit = bot.Visit(exit);
        output.WriteLine($"seed {seed}: {visit}");
        // One death is allowed on the crossing, since the walk goes past enemies; a second fails
        // the seed.
        Assert.True(bot.Deaths <= 1, $"seed {seed}: died {bot.Deaths} times");
    }
}
