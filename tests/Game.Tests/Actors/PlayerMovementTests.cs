/*
 * Checks how the heroine turns the stick's axes into movement, pose and heading, and how she is
 * kept upright and near the ground. Stage builds a camera, a joystick and the heroine and steps
 * once; the test then disposes the host. Movement is measured between two fixed steps, after the
 * drag has already had one step to take effect. The last test uses classes for scripted scenes, in
 * which none of this may happen.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Scenes;
using Yume.Game.Actors;

namespace Yume.Game.Tests.Actors;

public sealed class PlayerMovementTests
{
    // A 1920-pixel window: the knob travels 120 pixels and she runs beyond 118.
    private const int AccelRange = 1920 / 16 - 2;

    private static (HeadlessHost Host, SceneObject Heroine) Stage(float cameraYaw = 0f)
    {
        HeadlessHost host = ActorStage.Create(ActorStage.Camera(cameraYaw), ActorStage.Joystick, ActorStage.Heroine());
        host.Step();
        return (host, host.Scene.Get("Heroine"));
    }

    /// <summary>
    /// A drag of 118 still walks and 119 runs. The speed does not grow with the drag: (3, 4) is
    /// just 5 long and gives the same step of 0.5 as 118.
    /// </summary>
    [Theory]
    [InlineData(AccelRange, 0, "Walk", 0.5f)]
    [InlineData(AccelRange + 1, 0, "Run", 0.9f)]
    [InlineData(0, -AccelRange, "Walk", 0.5f)]
    [InlineData(-AccelRange - 1, 0, "Run", 0.9f)]
    [InlineData(3, 4, "Walk", 0.5f)]
    public void The_stick_walks_up_to_its_running_band_and_runs_beyond(float h, float v, string pose, float step)
    {
        (HeadlessHost host, SceneObject heroine) = Stage();
        using (host)
        {
            host.DragJoystick(new Vector2(h, v)).StepFixed(1);
            Vector3 before = heroine.Transform.Position;
            host.StepFixed(1);

            Assert.Equal(pose, PoseAssert.Of(heroine));
            Assert.Equal(step, Vector3.Distance(before, heroine.Transform.Position), 4);
        }
    }

    /// <summary>
    /// The camera is also pitched down by 30 degrees, yet the expected movement has no height, so
    /// only its heading may count.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(90f, 0f, 1f, 0f)]
    [InlineData(180f, 0f, 0f, -1f)]
    [InlineData(270f, 0f, -1f, 0f)]
    [InlineData(90f, 1f, 0f, -1f)] // pushing right with the camera facing +x goes toward -z
    public void The_stick_steers_relative_to_the_cameras_heading(float cameraYaw, float right, float dx, float dz)
    {
        (HeadlessHost host, SceneObject heroine) = Stage(cameraYaw);
        using (host)
        {
            // Both pushes are 50 long, within walking range. The length of the step does not
            // matter here, since the movement is normalised.
            Vector2 push = right > 0 ? new Vector2(50, 0) : new Vector2(0, 50);
            host.DragJoystick(push).StepFixed(1);
            Vector3 before = heroine.Transform.Position;
            host.StepFixed(1);

            Vector3 moved = Vector3.Normalize(heroine.Transform.Position - before);
            Assert.Equal(dx, moved.X, 4);
            Assert.Equal(0f, moved.Y, 4);
            Assert.Equal(dz, moved.Z, 4);
            // A dot product above 0.999 allows her to face about 2.5 degrees off her path.
            Assert.True(Vector3.Dot(heroine.Transform.Forward, moved) > 0.999f, "she faces where she goes");
        }
    }

    [Fact]
    public void A_released_stick_idles_her_and_a_hidden_one_leaves_her_pose_alone()
    {
        (HeadlessHost host, SceneObject heroine) = Stage();
        using (host)
        {
            host.DragJoystick(new Vector2(0, 119)).StepFixed(2);
            Assert.Equal("Run", PoseAssert.Of(heroine));

            // Hiding the stick stops her but keeps the running pose. It takes a stick that is
            // shown and released to make her stand.
            host.Scene.Get("mobileSingleStickControl").SetActive(false);
            host.StepFixed(3);
            Vector3 held = heroine.Transform.Position;
            host.StepFixed(3);
            Assert.Equal("Run", PoseAssert.Of(heroine));
            Assert.Equal(held, heroine.Transform.Position);

            host.Scene.Get("mobileSingleStickControl").SetActive(true);
            host.ReleaseJoystick().StepFixed(2);
            Assert.Equal("Stand", PoseAssert.Of(heroine));
            Assert.Equal(held, heroine.Transform.Position);
        }
    }

    [Fact]
    public void A_heroine_starting_at_height_zero_is_let_down_when_lifted()
    {
        (HeadlessHost host, SceneObject heroine) = Stage();
        using (host)
        {
            host.StepFixed(2);
            // She sinks 0.1 a step, from 5 to 4 in ten steps. A hundred more would take her 10
            // units down if nothing stopped her, but she must come to rest between 0.9 and 1, not
            // at 0.
            heroine.Transform.Position = new Vector3(0f, 5f, 0f);
            host.StepFixed(10);
            Assert.Equal(4f, heroine.Transform.Position.Y, 3);
            host.StepFixed(100);
            Assert.InRange(heroine.Transform.Position.Y, 0.9f, 1f);
        }
    }

    [Fact]
    public void A_tilted_heroine_straightens_up_keeping_her_heading()
    {
        (HeadlessHost host, SceneObject heroine) = Stage();
        using (host)
        {
            heroine.Transform.LocalEulerAngles = new Vector3(20f, 70f, 10f);
            host.StepFixed(1);
            Vector3 euler = heroine.Transform.LocalEulerAngles;
            Assert.Equal(0f, euler.X, 3);
            Assert.Equal(0f, euler.Z, 3);
            // The heading may shift by up to 10 degrees as the tilt is taken out, while both tilts
            // must be gone after a single step.
            Assert.InRange(euler.Y, 60f, 80f);
        }
    }

    [Theory]
    [InlineData("Player08")]
    [InlineData("Player_End03")]
    [InlineData("Player_Endroll")]
    public void In_the_scenes_that_play_by_script_the_stick_and_the_straightening_do_nothing(string type)
    {
        using HeadlessHost host = ActorStage.Create(ActorStage.Camera(0f), ActorStage.Joystick, ActorStage.Heroine("[0, 6, 0]", type));
        // She starts at height 6 and is tilted by 20 degrees, so sinking or straightening would
        // show.
        host.Step();
        SceneObject heroine = host.Scene.Get("Heroine");
        heroine.Transform.LocalEulerAngles = new Vector3(20f, 0f, 0f);
        Quaternion tilted = heroine.Transform.Rotation;

        // A drag of 119 would make a playable heroine run about 20 * 0.9 = 18 units in this time.
        host.DragJoystick(new Vector2(0, 119)).StepFixed(20);

        Assert.Equal(new Vector3(0, 6, 0), heroine.Transform.Position);
        Assert.Equal(tilted, heroine.Transform.Rotation);
        Assert.Equal("none", PoseAssert.Of(heroine));
    }
}
