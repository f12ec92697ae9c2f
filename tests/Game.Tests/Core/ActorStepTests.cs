/*
 * Checks the single-step movement calls of the controller: walking, running and turning, for the
 * heroine and for another character. Each call moves or turns the actor a little and returns
 * false, or returns true once the actor is in range, so the tests call them in loops as an event
 * step would. Stage builds a small scene around the controller, and distances are measured against
 * the speeds given there.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Animation;
using Yume.Game.Actors;

namespace Yume.Game.Tests.Core;

public sealed class ActorStepTests
{
    /// <summary>
    /// The doubled dollar sign makes only double braces an insertion, so the single braces of the
    /// JSON stand as they are. The character walks 0.7 and runs 1.1 per call.
    /// </summary>
    private static string Chara(string position) => $$"""
        { "name": "Chara", "position": {{position}}, "components": [
            { "type": "Animator", "parameters": ["Stand", "Walk", "Run"] },
            { "type": "Charactor", "speed": 0.7, "accelSpeed": 1.1 } ] }
        """;

    private static HeadlessHost Stage(string charaPosition = "[0, 0, 0]", params string[] extra)
    {
        var objects = new List<string> { CoreStage.Controller("player", "mobileSingleStickControl"), CoreStage.Stick, CoreStage.Heroine(), Chara(charaPosition) };
        objects.AddRange(extra);
        HeadlessHost host = CoreStage.Create(objects.ToArray());
        // One step is taken before a test gets the host, so the calls under test act on a scene
        // that is already running.
        host.Step();
        return host;
    }

    /// <summary>
    /// The pair 4.9 and 4.9 lies about 6.9 away in a straight line and still counts as arrived, so
    /// each axis is compared on its own. Exactly 5 on one axis does not. The point hangs at height
    /// 30, which must not matter.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 4.9f, true)]
    [InlineData(-4.9f, 4.9f, true)]
    [InlineData(5f, 0f, false)]
    [InlineData(0f, -5f, false)]
    public void A_character_told_no_range_has_arrived_strictly_within_five_on_both_axes(float dx, float dz, bool arrived)
    {
        using HeadlessHost host = Stage($"[{dx}, 0, {dz}]", """{ "name": "Point", "position": [0, 30, 0] }""");
        Vector3 before = host.Object("Chara").Transform.Position;
        Charactor chara = host.Component<Charactor>("Chara");
        Assert.Equal(arrived, host.ControllerOf().charaWalk(chara, host.Object("Point")));
        // A call that finds the character in range must leave it where it is; a call that does not
        // must move it.
        Assert.Equal(arrived, before == host.Object("Chara").Transform.Position);
        Animator animator = host.Component<Animator>("Chara");
        Assert.Equal(arrived, animator.GetBool("Stand"));
        Assert.Equal(!arrived, animator.GetBool("Walk"));
    }

    [Fact]
    public void A_run_steps_at_running_speed_until_the_call_after_it_comes_into_range()
    {
        using HeadlessHost host = Stage();
        Charactor chara = host.Component<Charactor>("Chara");
        int calls = 1;
        while (!host.ControllerOf().charaRun(chara, 10f, 0f, 0f, 0.5f))
        {
            calls++;
            Assert.True(host.Component<Animator>("Chara").GetBool("Run"));
        }
        // 1.1 per call: nine calls bring it to 9.9, the tenth finds it there.
        Assert.Equal(10, calls);
        Assert.Equal(9.9f, host.Object("Chara").Transform.Position.X, 0.01f);
        Assert.True(host.Component<Animator>("Chara").GetBool("Stand"));
    }

    [Fact]
    public void The_heroine_walks_to_a_point_and_ignores_its_height()
    {
        using HeadlessHost host = Stage();
        // The target is 2 above her, beyond the range of 0.5, yet she has arrived and is not
        // lifted.
        Assert.True(host.ControllerOf().playerWalk(0f, 2f, 0f, 0.5f));
        Assert.Equal(Vector3.Zero, host.Object("Heroine").Transform.Position);

        Assert.False(host.ControllerOf().playerWalk(3f, 0f, 0f, 0.5f));
        Assert.True(host.Component<Animator>("Heroine").GetBool("Walk"));
        Assert.Equal(0.5f, host.Object("Heroine").Transform.Position.X, 0.01f);
        // Continues from 0.5, where the walking step left her: a running step of 0.9 brings her to
        // 1.4.
        Assert.False(host.ControllerOf().playerRun(3f, 0f, 0f, 0.5f));
        Assert.True(host.Component<Animator>("Heroine").GetBool("Run"));
        Assert.Equal(1.4f, host.Object("Heroine").Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_turn_toward_something_straight_ahead_finishes_at_once()
    {
        using HeadlessHost host = Stage("[0, 0, 0]", """{ "name": "Ahead", "position": [0, 0, 40] }""");
        Assert.True(host.ControllerOf().playerTurnaround(host.Object("Ahead"), 0.1f));
        Assert.True(host.ControllerOf().charaTurnaround(host.Component<Charactor>("Chara"), host.Object("Ahead"), 0.1f));
    }

    [Fact]
    public void A_turn_eases_toward_the_target_and_finishes_within_about_ten_degrees()
    {
        using HeadlessHost host = Stage("[0, 0, 0]", """{ "name": "Right", "position": [40, 0, 0] }""");
        var yaws = new List<float>();
        // The yaw is recorded only after calls that return false, so the last entry is the heading
        // just before the finishing call.
        while (!host.ControllerOf().playerTurnaround(host.Object("Right"), 0.1f))
        {
            yaws.Add(host.Object("Heroine").Transform.EulerAngles.Y);
            Assert.True(yaws.Count < 100);
        }
        // The target is 90 degrees to the right and the factor is 0.1, so the first call turns her
        // by 9.
        Assert.Equal(9f, yaws[0], 0.1f);
        float last = host.Object("Heroine").Transform.EulerAngles.Y;
        Assert.InRange(90f - last, 0f, 10.5f);
        // The finishing call may add less than one degree; a jump to the full 90 from about 80
        // would fail here.
        Assert.True(last - yaws[^1] < 1f);
    }

    [Fact]
    public void Walking_and_running_steps_allocate_nothing_once_under_way()
    {
        using HeadlessHost host = Stage();
        Charactor chara = host.Component<Charactor>("Chara");
        StepController controller = host.ControllerOf();
        // The single bar evaluates all four calls, where a double bar would stop at the first
        // true. Targets 900 away stay out of reach: 51 rounds move the character about 92 and the
        // heroine about 71.
        bool Steps() => controller.charaWalk(chara, 900f, 0f, 0f) | controller.charaRun(chara, 900f, 0f, 0f)
            | controller.playerWalk(-900f, 0f, 0f, 0.5f) | controller.playerRun(-900f, 0f, 0f, 0.5f);
        // One round runs before the measurement, so that one-time allocations of the first calls
        // are not counted.
        Assert.False(Steps());
        // The counter covers this thread only, and the assertions inside the loop are measured
        // along with the steps.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            Assert.False(Steps());
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
