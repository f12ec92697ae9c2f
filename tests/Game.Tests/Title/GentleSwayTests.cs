/*
 * Samples the title camera over time to check that its sway stays bounded and repeats every 24
 * seconds.
 */
using System.Numerics;
using Yume.Engine.Scenes;

namespace Yume.Game.Tests.Title;

public sealed class GentleSwayTests
{
    [Fact]
    public void The_camera_sways_about_its_placement_without_drifting_away()
    {
        using var host = TitleStage.Start();
        Transform camera = host.Scene.Get("MainCamera").Transform;
        var placed = new Vector3(6, 15, -30);

        host.StepSeconds(6);
        Assert.InRange(camera.LocalPosition.Y, 15.5f, 15.81f);
        float quarterYaw = camera.LocalEulerAngles.Y;

        // Each sample falls 24 seconds after the last, so the yaw must return to its first
        // reading; drift would add up over the three turns.
        for (int turn = 0; turn < 3; turn++)
        {
            host.StepSeconds(24);
            Assert.True(Vector3.Distance(placed, camera.LocalPosition) < 0.81f);
            Assert.Equal(quarterYaw, camera.LocalEulerAngles.Y, 0.2f);
        }
    }
}
