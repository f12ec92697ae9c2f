using System.Numerics;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Scenes.Endings;
using Yume.Game.Tests.Actors;
using Yume.Game.Tests.Chapters;

namespace Yume.Game.Tests.Endings;

public sealed class EndingFourTests
{
    [Fact]
    public void She_rests_seated_in_the_old_house_Meiko_counts_out_the_day_and_she_wakes_in_a_strange_street_with_everyone_frozen_to_the_end()
    {
        using var bot = new StoryBot().Start("stage_end04");
        var controller = (EventController_End04)bot.Controller;
        Player heroine = controller.Player!;
        bool everFree = false;
        void Watch() => everFree |= !PauseManager.Of(bot.Host.Runtime).Status;

        // Step 2 freezes everyone: the confrontation's camera, the heroine seated on the bench between them.
        bot.PlayUntil(() => controller.EventNo == 2, "the opening");
        Assert.Equal("Sit", PoseAssert.Of(controller.Yucco.Object));
        Assert.True(controller.EventCamera1.Object.ActiveSelf);
        Assert.False(controller.MainCamera.Object.ActiveSelf);

        // Step 13: at the old house's gate.
        bot.PlayUntil(() => controller.EventNo == 13, "the old house", everyFrame: Watch);
        AssertAt(controller.MovePoint1, heroine.Object);
        AssertAt(controller.MovePoint2, controller.Ryotaro.Object);
        Assert.True(controller.MainCamera.Object.ActiveSelf);
        Assert.False(controller.EventCamera1.Object.ActiveSelf);

        // Step 18: in the seat, turned as the seat is turned; Ryotaro has gone home.
        bot.PlayUntil(() => controller.EventNo == 18, "the seat", everyFrame: Watch);
        AssertAt(controller.MovePoint3, heroine.Object);
        Assert.Equal("Sit", PoseAssert.Of(heroine.Object));
        Assert.True(controller.EventCamera2.Object.ActiveSelf);
        Assert.False(controller.MainCamera.Object.ActiveSelf);
        Assert.False(controller.Ryotaro.Object.ActiveSelf);

        // Steps 29 to 37: she runs for the door; Meiko, frozen like everyone, is still walked to the railing and
        // turned to the sun, and the view opens out over the town.
        bot.PlayUntil(() => controller.EventNo == 29, "the run to the door", everyFrame: Watch);
        Assert.True(Near(heroine.Transform.Position, controller.MovePoint4.Transform.Position, 0.5f));
        bot.PlayUntil(() => controller.EventNo == 37, "the day's end", everyFrame: Watch);
        Assert.True(Near(controller.Meiko2.Transform.Position, controller.MovePoint9.Transform.Position, 5f));
        Assert.True(controller.MainCamera2.OrthographicSize >= 50f);
        Assert.False(controller.EventCamera2.Object.ActiveSelf);

        // Step 39: the day has started again without the sunset; someone is about.
        Assert.False(controller.Enemy1.ActiveSelf);
        bot.PlayUntil(() => controller.EventNo == 39, "the reset", everyFrame: Watch);
        AssertAt(controller.MovePoint5, heroine.Object);
        Assert.True(controller.Enemy1.ActiveSelf);
        Assert.Same(controller.Skybox, bot.Scene.Look.Sky);
        Assert.True(controller.MainCamera.Object.ActiveSelf);
        Assert.False(controller.MainCamera2.Object.ActiveSelf);

        // Step 50: she has walked over to where she looked first and last.
        bot.PlayUntil(() => controller.EventNo == 50, "the walk", everyFrame: Watch);
        Assert.True(Near(heroine.Transform.Position, controller.MovePoint7.Transform.Position, 0.5f));
        Assert.Equal("Stand", PoseAssert.Of(heroine.Object));

        bot.PlayUntil(() => controller.EventNo == 54, "the last bubble", everyFrame: Watch);
        Assert.False(everFree);
    }

    private static void AssertAt(SceneObject point, SceneObject body)
    {
        Assert.Equal(point.Transform.Position, body.Transform.Position);
        Assert.True(Quaternion.Dot(point.Transform.Rotation, body.Transform.Rotation) is > 0.9999f or < -0.9999f);
    }

    private static bool Near(Vector3 a, Vector3 b, float range) => MathF.Abs(a.X - b.X) < range && MathF.Abs(a.Z - b.Z) < range;
}
