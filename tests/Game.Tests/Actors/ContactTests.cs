/*
 * Checks what happens when bodies meet: enemies cost the heroine hit points, zones start events or
 * trap characters, and a character that touches her is thrown back. The scenes are put together
 * from JSON fragments, with the component type as a parameter, because the reaction depends on the
 * class of the heroine or the character. Contacts come from the physics of the fixed steps, so a
 * test moves an object, steps, and then looks at the result.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.State;

namespace Yume.Game.Tests.Actors;

public sealed class ContactTests
{
    /// <summary>
    /// Two entries for a components list, without a trailing comma; whoever splices them in adds
    /// it.
    /// </summary>
    private const string Body = """{ "type": "CapsuleCollider", "radius": 1, "height": 16 }, { "type": "RigidBody", "isKinematic": true }""";

    /// <summary>The heroine at the origin; a chapter's heroine reports to the scene's controller.</summary>
    private static string Heroine(string type)
    {
        // The class is looked up by name, and Single throws if the name is missing or occurs
        // twice. The fragment begins with a comma because it follows another field.
        string controller = typeof(ChapterPlayer).IsAssignableFrom(typeof(Player).Assembly.GetTypes().Single(t => t.Name == type))
            ? """, "eventController": "Controller" """
            : "";
        return $$"""
            { "name": "Heroine", "tag": "Player", "components": [ {{Body}},
                { "type": "{{type}}", "speed": 0.5, "accelSpeed": 0.9, "hpController": "Hearts" {{controller}} } ] }
            """;
    }

    private const string Hearts = """{ "name": "Hearts", "components": [ { "type": "HpController" } ] }""";

    /// <summary>
    /// The box is 2 deep and centred on z, so a zone at 30 reaches from 29 to 31.
    /// </summary>
    private static string Zone(string tag, float z) =>
        $$"""{ "name": "Zone", "tag": "{{tag}}", "position": [0, 0, {{z}}], "components": [ { "type": "BoxCollider", "size": [10, 10, 2], "isTrigger": true } ] }""";

    private const string Controller = """{ "name": "Controller", "components": [ { "type": "ZoneController", "zone": "Zone" } ] }""";

    [Fact]
    public void Each_touch_of_an_enemy_costs_a_hit_point_down_to_none()
    {
        using HeadlessHost host = ActorStage.Create(Heroine("Player"), Hearts,
            """{ "name": "Enemy", "tag": "Enemy1", "position": [0, 0, 30], "components": [ { "type": "SphereCollider", "radius": 2 } ] }""");
        // The count is saved before the first step, after which the hearts show 1.
        new SaveController(host.Runtime.Settings).save_KeyHpCount(1);
        SceneObject enemy = host.Scene.Get("Enemy");
        HpController hearts = host.Component<HpController>("Hearts");
        host.StepFixed(1);
        Assert.Equal(1, hearts.HpCount);

        // The enemy's radius of 2 and her radius of 1 overlap at a distance of 2; at 30 they are
        // well apart.
        enemy.Transform.Position = new Vector3(0, 0, 2);
        host.StepFixed(1);
        Assert.Equal(0, hearts.HpCount);

        // Moving away and back makes a second touch, which must leave the count at 0 rather than
        // take it to -1.
        enemy.Transform.Position = new Vector3(0, 0, 30);
        host.StepFixed(1);
        enemy.Transform.Position = new Vector3(0, 0, 2);
        host.StepFixed(1);
        Assert.Equal(0, hearts.HpCount);
    }

    [Fact]
    public void Dying_and_restoring_set_her_hit_points()
    {
        using HeadlessHost host = ActorStage.Create(Heroine("Player"), Hearts);
        host.StepFixed(1);
        var player = host.Component<Player>("Heroine");
        HpController hearts = host.Component<HpController>("Hearts");

        player.Dead();
        Assert.Equal(0, hearts.HpCount);
        player.restorDefaultValue();
        Assert.Equal(3, hearts.HpCount);
    }

    [Theory]
    [InlineData("Player02", "Untagged", true)]
    [InlineData("Player09", "Enemy_Event", true)]
    [InlineData("Player05", "Untagged", true)]
    [InlineData("Player05", "Enemy_Event", false)]
    [InlineData("Player08", "Untagged", false)]
    [InlineData("Player", "Untagged", false)]
    public void The_zone_she_walks_into_starts_its_event_where_her_scene_says_so(string type, string tag, bool starts)
    {
        using HeadlessHost host = ActorStage.Create(Heroine(type), Hearts, Zone(tag, 3f), Controller);
        host.StepFixed(2);
        // There is no joystick in this scene, so she is walked by calls. At her speed of 0.5, ten
        // of them come to about 5 units, through the zone between 2 and 4.
        for (int i = 0; i < 10; i++)
        {
            host.Component<Player>("Heroine").WalkToVector3(new Vector3(0, 0, 10));
            host.StepFixed(1);
        }
        host.StepFixed(2);

        // A started event switches its zone off, and the count of 1 shows that walking on through
        // it does not start it again.
        Assert.Equal(starts, !host.Scene.Get("Zone").ActiveSelf);
        Assert.Equal(starts ? 1 : 0, host.Component<ZoneController>("Controller").Runs);
    }

    private static string Enemy(string type, string position)
    {
        // The controller is given to types whose name starts with Enemy; the Charactor types get
        // none.
        string controller = type.StartsWith("Enemy", StringComparison.Ordinal) ? """, "eventController": "Controller" """ : "";
        return $$"""
            { "name": "Oni", "position": {{position}}, "components": [
                { "type": "Animator", "parameters": ["Stand", "Walk", "Run"] },
                { "type": "SphereCollider", "radius": 1 }, { "type": "RigidBody" },
                { "type": "{{type}}", "player": "Heroine", "speed": 0.7, "accelSpeed": 1.1, "walkRange": 60,
                  "reactDistance": 20, "runMilliSeconds": 1000, "restMilliSeconds": 500 {{controller}} } ] }
            """;
    }

    [Fact]
    public void A_character_that_touches_her_is_thrown_back_away_from_her()
    {
        using HeadlessHost host = ActorStage.Create(Heroine("Player"), Hearts, Enemy("Charactor05", "[0, 0, 8]"));
        SceneObject oni = host.Scene.Get("Oni");
        var track = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            host.StepFixed(1);
            track.Add(oni.Transform.Position.Z);
        }

        // He starts at 8 and approaches her, so a position beyond 15 can come only from the throw.
        // The index must be above 0, since -1 means no throw and the step before it is read next.
        int bounce = track.FindIndex(z => z > 15f);
        Assert.True(bounce > 0, $"thrown back somewhere in {string.Join(", ", track)}");
        Assert.InRange(track[bounce] - track[bounce - 1], 18f, 21.2f);
        Assert.Equal(0f, oni.Transform.Position.X, 3);
    }

    [Fact]
    public void A_trapped_character_drops_out_of_play_for_good()
    {
        using HeadlessHost host = ActorStage.Create(Heroine("Player"), Hearts, Zone("Enemy_Trap", 30f), Controller, Enemy("Charactor04", "[0, 0, 50]"));
        SceneObject oni = host.Scene.Get("Oni");
        host.StepUntil(() => oni.Transform.Position.Y < 0f, maxSeconds: 5, what: "the trap");
        Vector3 trapped = oni.Transform.Position;
        Assert.Equal(-10f, trapped.Y, 3);
        Assert.Equal("Stand", PoseAssert.Of(oni));

        // For an untrapped character, this pair would end in a new pursuit after 2000 ms. Four
        // seconds outlast that, and the trapped one must not have moved.
        Charactor.Pause(host.Runtime);
        Charactor.Restart(host.Runtime);
        host.StepSeconds(4);

        Assert.Equal(trapped, oni.Transform.Position);
    }

    [Theory]
    [InlineData("Enemy05", "Enemy_Event", true)]
    [InlineData("Enemy07", "Enemy_Event", true)]
    [InlineData("Enemy07", "Untagged", false)]
    [InlineData("Charactor07", "Enemy_Event", false)]
    public void An_enemy_starts_the_event_of_a_zone_tagged_for_it(string type, string tag, bool starts)
    {
        using HeadlessHost host = ActorStage.Create(Heroine("Player"), Hearts, Zone(tag, 30f), Controller, Enemy(type, "[0, 0, 50]"));
        // The zone ends at 29, so below 20 the enemy has crossed it completely, whether or not an
        // event started.
        host.StepUntil(() => host.Scene.Get("Oni").Transform.Position.Z < 20f, maxSeconds: 5, what: "the enemy to cross the zone");

        Assert.Equal(starts, !host.Scene.Get("Zone").ActiveSelf);
    }
}
