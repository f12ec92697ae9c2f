/*
 * Checks how Player changes state in a headless scene: dying, being restored, and taking single
 * scripted steps toward a point. Each test calls Stage for its own host, with the heroine at (10,
 * 0, 20) and one step already run, and disposes that host through a using block. Input goes in
 * through the dragged joystick or a direct call on Player. Results are read back from her
 * transform, her pose and the active flag of the stick object.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Scenes;
using Yume.Game.Actors;

namespace Yume.Game.Tests.Actors;

public sealed class PlayerStateTests
{
    private static (HeadlessHost Host, SceneObject Heroine, Player Player) Stage()
    {
        HeadlessHost host = ActorStage.Create(ActorStage.Camera(0f), ActorStage.Joystick, ActorStage.Heroine("[10, 0, 20]"));
        host.Step();
        SceneObject heroine = host.Scene.Get("Heroine");
        return (host, heroine, heroine.GetComponent<Player>()!);
    }

    [Fact]
    public void Dying_hides_the_stick_tilts_her_properly_and_happens_once()
    {
        (HeadlessHost host, SceneObject heroine, Player player) = Stage();
        using (host)
        {
            // She is being steered when she dies, so the Stand pose checked below has to come from
            // dying and not from having stood still.
            host.DragJoystick(new Vector2(0, 50)).StepFixed(1);

            Assert.True(player.Dead());
            // Taken between the two calls to Dead, so the comparison below shows that the second
            // call returns true without tilting her again.
            Quaternion fallen = heroine.Transform.LocalRotation;
            Assert.True(player.Dead());

            Assert.False(player.IsAlive());
            Assert.False(host.Scene.Get("mobileSingleStickControl").ActiveSelf);
            Assert.Equal("Stand", PoseAssert.Of(heroine));
            Assert.Equal(fallen, heroine.Transform.LocalRotation);
            Assert.Equal(1f, fallen.Length(), 5);
            // For a pure turn about x, X is the sine of half the angle, so a value below -0.25
            // means a tilt of more than about 29 degrees.
            Assert.True(fallen.X < -0.25f, "she has fallen forward");

            // Dead, she is neither steered nor straightened up, even with the stick shown again.
            host.Scene.Get("mobileSingleStickControl").SetActive(true);
            Vector3 at = heroine.Transform.Position;
            host.DragJoystick(new Vector2(0, 50)).StepFixed(5);
            Assert.Equal(at, heroine.Transform.Position);
            Assert.Equal(fallen, heroine.Transform.LocalRotation);
        }
    }

    [Fact]
    public void Restoring_brings_her_back_alive_where_she_started_with_the_stick_still_hidden()
    {
        (HeadlessHost host, SceneObject heroine, Player player) = Stage();
        using (host)
        {
            // Steering first and dying afterwards gives the restore a position, a rotation and a
            // life state to undo.
            host.DragJoystick(new Vector2(119, 0)).StepFixed(5);
            player.Dead();

            player.restorDefaultValue();

            Assert.True(player.IsAlive());
            Assert.Equal(new Vector3(10, 0, 20), heroine.Transform.Position);
            Assert.Equal(Quaternion.Identity, heroine.Transform.Rotation);
            // Dead hid the stick and the restore does not show it again, so whoever restores her
            // must activate it separately.
            Assert.False(host.Scene.Get("mobileSingleStickControl").ActiveSelf);
        }
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.9f)]
    public void A_scripted_step_moves_her_by_her_own_speed_and_keeps_her_upright(bool running, float step)
    {
        (HeadlessHost host, SceneObject heroine, Player player) = Stage();
        using (host)
        {
            var goal = new Vector3(10, 0, 40);
            if (running)
            {
                player.RunToVector3(goal);
            }
            else
            {
                player.WalkToVector3(goal);
            }

            // The goal lies 20 units ahead along z, much further than one step, so z shows the
            // step length: 20.5 after walking, 20.9 after running.
            Assert.Equal(new Vector3(10, 0, 20 + step), heroine.Transform.Position);
            Assert.Equal(0f, Vector3.Distance(Vector3.UnitZ, heroine.Transform.Forward), 4);
        }
    }

    [Fact]
    public void A_scripted_step_to_where_she_stands_leaves_her_there()
    {
        (HeadlessHost host, SceneObject heroine, Player player) = Stage();
        using (host)
        {
            // A turn of 45 degrees makes a reset to the identity rotation visible, which a heroine
            // still facing +z would hide.
            heroine.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
            Quaternion facing = heroine.Transform.Rotation;

            player.WalkToVector3(new Vector3(10, 0, 20));

            Assert.Equal(new Vector3(10, 0, 20), heroine.Transform.Position);
            Assert.Equal(facing, heroine.Transform.Rotation);
        }
    }

    [Fact]
    public void A_scripted_step_to_a_point_above_her_rises_unscaled_and_stays_upright()
    {
        (HeadlessHost host, SceneObject heroine, Player player) = Stage();
        using (host)
        {
            player.WalkToVector3(new Vector3(10, 2, 20));

            // She rises one of the two units, not the 0.5 that a level walking step covers.
            Assert.Equal(new Vector3(10, 1, 20), heroine.Transform.Position);
            Assert.Equal(0f, heroine.Transform.LocalEulerAngles.X, 3);
            // A goal straight above has no horizontal direction, and normalizing a zero vector
            // gives NaN, which would spread into the rotation.
            Assert.False(float.IsNaN(heroine.Transform.Rotation.W));
        }
    }
}
