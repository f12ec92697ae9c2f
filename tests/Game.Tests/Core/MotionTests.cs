/*
 * Pins the arithmetic of the Extensions helpers that event steps use to move things gradually.
 * Zoom, Move and Slope change their object by one increment per call and return true when done, so
 * the tests call them in a loop and count. DelayMethod depends on game time instead and is tested
 * by running the host.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Core;

namespace Yume.Game.Tests.Core;

public sealed class MotionTests
{
    private const string Camera = """{ "name": "Camera", "components": [ { "type": "Camera", "orthographic": true, "orthographicSize": 50 } ] }""";

    [Fact]
    public void Zooming_in_from_50_to_25_by_three_tenths_takes_84_calls()
    {
        using var host = CoreStage.Create(Camera);
        Camera camera = host.Component<Camera>("Camera");
        for (int call = 1; call <= 83; call++)
        {
            Assert.False(Extensions.Zoom(camera, 25f, 0.3f));
        }
        // 83 calls take off 24.9 and leave about 25.1; the next one crosses 25 to about 24.8 and
        // reports done in that same call, without snapping back to the target.
        Assert.InRange(camera.OrthographicSize, 25.05f, 25.15f);
        Assert.True(Extensions.Zoom(camera, 25f, 0.3f));
        Assert.InRange(camera.OrthographicSize, 24.75f, 24.85f);
    }

    [Fact]
    public void A_camera_already_at_its_size_grows_once_and_finishes()
    {
        using var host = CoreStage.Create(Camera);
        Camera camera = host.Component<Camera>("Camera");
        // Equal sizes are handled as zooming out: 50 grows by 2 to 52, which is past the target,
        // so the call finishes and the overshoot stays.
        Assert.True(Extensions.Zoom(camera, 50f, 2f));
        Assert.Equal(52f, camera.OrthographicSize);
    }

    [Fact]
    public void A_move_steps_along_the_straight_line_and_finishes_inside_the_box()
    {
        using var host = CoreStage.Create(CoreStage.Panel("Thing"));
        SceneObject thing = host.Object("Thing");
        var destination = new Vector3(3f, 4f, 0f);
        Assert.False(Extensions.Move(thing, destination, 0.5f, 1f));
        // The destination is 5 away, so a step of length 1 along (3, 4) is (0.6, 0.8).
        Assert.Equal(new Vector3(0.6f, 0.8f, 0f), thing.Transform.Position);
        // Starts at 2 for the call made above and the finishing call, which does not enter the
        // loop body. After four steps the thing is still 0.6 and 0.8 off, outside the box of 0.5.
        int calls = 2;
        while (!Extensions.Move(thing, destination, 0.5f, 1f))
        {
            calls++;
        }
        // Five steps reach the point; the sixth call finds it inside the box.
        Assert.Equal(6, calls);
    }

    [Fact]
    public void A_move_with_no_room_to_stop_steps_without_ever_finishing_or_breaking()
    {
        using var host = CoreStage.Create(CoreStage.Panel("Thing"));
        SceneObject thing = host.Object("Thing");
        // The thing already stands on its destination, so the direction has no length; normalising
        // it carelessly would put NaN into the position, which the next check would reveal.
        Assert.False(Extensions.Move(thing, Vector3.Zero, 0f, 1f));
        Assert.Equal(Vector3.Zero, thing.Transform.Position);
    }

    [Fact]
    public void A_slope_turns_by_its_speed_toward_a_target_on_the_increasing_side()
    {
        using var host = CoreStage.Create(CoreStage.Panel("Turner"), """{ "name": "Target", "position": [10, 0, 0] }""");
        SceneObject turner = host.Object("Turner");
        // The target lies along the positive x axis, which is a yaw of 90 from the origin, and the
        // turner starts at 0.
        Assert.False(Extensions.Slope(turner, host.Object("Target"), 5f));
        Assert.Equal(5f, turner.Transform.EulerAngles.Y, 0.01f);
        int calls = 2;
        while (!Extensions.Slope(turner, host.Object("Target"), 5f))
        {
            calls++;
        }
        // Finished once the facing yaw (90) is less than three turns ahead.
        Assert.Equal(16, calls);
    }

    [Fact]
    public void A_slope_toward_a_target_numerically_below_finishes_after_its_first_turn()
    {
        using var host = CoreStage.Create("""{ "name": "Turner", "rotation": [0, 90, 0] }""", """{ "name": "Target", "position": [0, 0, 10] }""");
        // The target's yaw is 0 and the turner's is 90. The turn still goes upward to 95, and
        // since 0 is not ahead of 95 the call reports done although the turner does not face the
        // target.
        Assert.True(Extensions.Slope(host.Object("Turner"), host.Object("Target"), 5f));
        Assert.Equal(95f, host.Object("Turner").Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void A_delayed_action_waits_in_game_time_and_dies_with_its_owner()
    {
        using var host = CoreStage.Create(CoreStage.Controller());
        host.Step();
        int fired = 0;
        Extensions.DelayMethod(host.ControllerOf(), 0.5f, () => fired++);
        // With the scale at 0 a second of host time adds no game time, so the delay of 0.5 has not
        // begun to run down when the scale returns to 1.
        host.Runtime.Time.Scale = 0f;
        host.StepSeconds(1);
        Assert.Equal(0, fired);
        host.Runtime.Time.Scale = 1f;
        host.StepSeconds(0.6);
        Assert.Equal(1, fired);

        Extensions.DelayMethod(host.ControllerOf(), 0.5f, () => fired++);
        // The owner goes before the second delay is over, so its action must not run and the count
        // stays at 1.
        host.Object("Controller").Destroy();
        host.StepSeconds(1);
        Assert.Equal(1, fired);
    }
}
