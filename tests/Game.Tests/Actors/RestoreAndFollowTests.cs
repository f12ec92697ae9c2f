/*
 * Checks that Player.restorDefaultValue undoes changes to transform and visibility, and that
 * FollowPlayer keeps its offset, stops, and resumes on another target. Both tests build a small
 * scene from JSON, change objects directly and compare exact positions. The restore test steps the
 * host once before changing anything, so the values to come back are those of the scene file.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Scenes;
using Yume.Game.Actors;

namespace Yume.Game.Tests.Actors;

public sealed class RestoreAndFollowTests
{
    [Fact]
    public void Restoring_puts_back_place_turn_scale_and_visibility_in_one_call()
    {
        using HeadlessHost host = ActorStage.Create(
            ActorStage.Camera(0f), ActorStage.Joystick,
            """{ "name": "Heroine", "position": [1, 2, 3], "rotation": [0, 30, 0], "scale": [2, 2, 2], "components": [ { "type": "Player" } ] }""");
        host.Step();
        SceneObject heroine = host.Scene.Get("Heroine");
        Quaternion start = heroine.Transform.Rotation;

        // Position, angles and scale all differ from the start on every axis, so a component left
        // unrestored shows up.
        heroine.Transform.Position = new Vector3(50, 0, -7);
        heroine.Transform.LocalEulerAngles = new Vector3(10, 200, 5);
        heroine.Transform.LocalScale = new Vector3(0.5f, 3f, 1f);
        // The restore is called while she is inactive, so it has to work as a plain call without
        // waiting for an update.
        heroine.SetActive(false);
        heroine.GetComponent<Player>()!.restorDefaultValue();

        Assert.True(heroine.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), heroine.Transform.Position);
        Assert.Equal(start, heroine.Transform.Rotation);
        Assert.Equal(new Vector3(2, 2, 2), heroine.Transform.LocalScale);
    }

    [Fact]
    public void The_camera_keeps_its_offset_from_the_target_until_stopped()
    {
        using HeadlessHost host = ActorStage.Create(
            """{ "name": "Heroine", "position": [5, 0, 5] }""",
            """{ "name": "Other", "position": [-20, 0, 0] }""",
            """{ "name": "Camera", "rotation": [30, 0, 0], "components": [ { "type": "FollowPlayer", "target": "Heroine", "x": 0, "y": 40, "z": -60 } ] }""");
        SceneObject camera = host.Scene.Get("Camera");
        var follow = camera.GetComponent<FollowPlayer>()!;
        Quaternion turn = camera.Transform.Rotation;

        host.StepFixed(1);
        // The offset is added along the world axes, unaffected by the camera's own 30 degree
        // pitch: 5 + 0, 0 + 40, 5 - 60.
        Assert.Equal(new Vector3(5, 40, -55), camera.Transform.Position);

        follow.stopFollow();
        // A camera still following would move to (9, 40, -51).
        host.Scene.Get("Heroine").Transform.Position = new Vector3(9, 0, 9);
        host.StepFixed(2);
        Assert.Equal(new Vector3(5, 40, -55), camera.Transform.Position);

        follow.restartFollow();
        follow.ChangeTarget(host.Scene.Get("Other").Transform);
        host.StepFixed(1);
        // The new target at (-20, 0, 0) gets the same offset, so changing targets does not measure
        // a new one.
        Assert.Equal(new Vector3(-20, 40, -60), camera.Transform.Position);
        Assert.Equal(turn, camera.Transform.Rotation);
    }
}
