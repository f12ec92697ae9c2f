/*
 * Checks that switching poses leaves exactly one Animator flag on, and that the pause set through
 * Charactor belongs to the runtime and not to a scene. The pose tests call pose methods and read
 * the flags through PoseAssert.Of, which joins names with "+" when several are on, so a leftover
 * pose fails the comparison. The pause test enters a second scene in the same runtime and watches
 * whether the pursuer moves.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Content;
using Yume.Engine.Scenes;
using Yume.Game.Actors;

namespace Yume.Game.Tests.Actors;

public sealed class PoseAndPauseTests
{
    [Theory]
    [InlineData("Idle", "Stand")]
    [InlineData("Walk", "Walk")]
    [InlineData("Run", "Run")]
    [InlineData("Sit", "Sit")]
    public void Each_pose_of_the_heroine_clears_the_others(string operation, string pose)
    {
        using HeadlessHost host = ActorStage.Create(ActorStage.Camera(0f), ActorStage.Joystick, ActorStage.Heroine());
        host.Step();
        var player = host.Component<Player>("Heroine");
        // Two other poses come first, so a method that only set its own flag and left the earlier
        // ones on would be caught.
        player.Sit();
        player.Run();

        // The method is looked up by name, so renaming a pose method on Player breaks this test at
        // run time, not at compile time.
        typeof(Player).GetMethod(operation)!.Invoke(player, null);

        Assert.Equal(pose, PoseAssert.Of(host.Scene.Get("Heroine")));
    }

    [Fact]
    public void A_seated_character_stands_up_into_any_other_pose()
    {
        using HeadlessHost host = ActorStage.Create("""
            { "name": "Mother", "components": [ { "type": "Animator", "parameters": ["Stand", "Walk", "Run", "Sit"] }, { "type": "Charactor_End05" } ] }
            """);
        var mother = host.Component<SeatedCharactor>("Mother");
        SceneObject figure = host.Scene.Get("Mother");

        mother.Sit();
        Assert.Equal("Sit", PoseAssert.Of(figure));
        mother.MotionWalk();
        Assert.Equal("Walk", PoseAssert.Of(figure));
        mother.MotionWait();
        Assert.Equal("Stand", PoseAssert.Of(figure));
        mother.Sit();
        Assert.Equal("Sit", PoseAssert.Of(figure));
    }

    [Fact]
    public void The_pause_carries_over_into_the_next_scene_until_released()
    {
        using HeadlessHost host = ActorStage.Create(CharactorStage.Heroine, CharactorStage.Pursuer("Oni", "[0, 0, 50]"));
        Charactor.Pause(host.Runtime);
        host.StepFixed(1);

        var loader = new SceneFileLoader(new ComponentTypes(typeof(GameContent).Assembly));
        // The second scene has the same pursuer at the same place, so standing still there can
        // only be the carried-over pause.
        string next = $$"""{ "objects": [ {{CharactorStage.Heroine}}, {{CharactorStage.Pursuer("Oni", "[0, 0, 50]")}} ] }""";
        host.Runtime.Enter(loader.Load(host.Runtime, "next", "next.jsonc", next));
        host.StepSeconds(3);
        Assert.Equal(new Vector3(0, 0, 50), host.Scene.Get("Oni").Transform.Position);

        Charactor.Restart(host.Runtime);
        // Without this half, a pursuer that never moves at all would pass the test.
        host.StepSeconds(2.1);
        Assert.True(host.Scene.Get("Oni").Transform.Position.Z < 50f);
    }
}
