/*
 * Plays ending five from its start through StoryBot and checks the scene when the controller's
 * EventNo reaches chosen values. EventNo holds the number of the last finished step, so a wait for
 * 13 stops as step 14 begins. One test covers the smoke and the turn toward the devil, the other
 * the fades, cameras, placements and sky up to the epilogue. The waits within a test must stay in
 * ascending order, because each one plays on from where the last stopped.
 */
using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Engine.UI;
using Yume.Game.Scenes.Endings;
using Yume.Game.Tests.Actors;
using Yume.Game.Tests.Chapters;

namespace Yume.Game.Tests.Endings;

public sealed class EndingFiveTests
{
    [Fact]
    public void The_devil_comes_out_of_smoke_started_once_and_all_four_turn_to_him_together_even_one_who_already_faces_him()
    {
        using var bot = new StoryBot().Start("stage_end05");
        var controller = (EventController_End05)bot.Controller;
        ParticleEffect smoke = controller.Smoke1;
        Vector3 devilStart = controller.Devil.Transform.Position;

        // Step 10 is polled for a second; the smoke, started at its first poll, has kept puffing all along.
        bot.PlayUntil(() => controller.EventNo == 9, "the smoke");
        long start = bot.Host.Runtime.Time.FixedStepCount;
        bot.PlayUntil(() => controller.EventNo == 10, "the wait in the smoke");
        // At fifty fixed steps a second the wait is about 50 steps, so asking for more than 40
        // proves that it lasted and leaves some slack.
        Assert.True(bot.Host.Runtime.Time.FixedStepCount - start > 40);
        Assert.True(smoke.Object.ActiveSelf);
        Assert.Equal(devilStart, smoke.Transform.Position);
        Assert.True(smoke.Particles.Count > 20, $"{smoke.Particles.Count} puffs: the smoke was started again and again");

        // Step 14: Yuko already faces him when the others begin to turn.
        bot.PlayUntil(() => controller.EventNo == 13, "the devil's approach");
        SceneObject devil = controller.Devil.Object;
        Transform yuko = controller.Yuko.Transform;
        yuko.LookAt(devil.Transform.Position);
        // LookAt can also tilt her if the devil's position is higher or lower than hers. Only the
        // yaw is kept, so she stays upright and has nothing left to turn.
        yuko.Rotation = Rotations.YawPart(yuko.Rotation);
        Transform[] turning = { controller.Player!.Transform, controller.Ryotaro.Transform, controller.Meiko.Transform };
        float[] before = turning.Select(t => t.EulerAngles.Y).ToArray();
        // A single fixed step with EventNo still at 13 catches the turn in progress. The three
        // yaws must have changed already, which fails if the turns run one after another or if
        // Yuko's finished turn ends the step for the rest.
        bot.Host.StepFixed(1);
        Assert.Equal(13, controller.EventNo);
        Assert.All(turning.Zip(before), pair => Assert.NotEqual(pair.Second, pair.First.EulerAngles.Y));
        bot.PlayUntil(() => controller.EventNo == 14, "the turn");
        Assert.All(turning.Append(yuko), t => Assert.True(Faces(t, devil.Transform.Position, 12f), $"{t.Object.Name} looks away"));
    }

    [Fact]
    public void The_fog_closes_in_grey_the_monster_is_faced_and_comes_and_the_last_fade_is_black_before_the_train_and_the_sepia_town()
    {
        using var bot = new StoryBot().Start("stage_end05");
        var controller = (EventController_End05)bot.Controller;
        UiImage overlay = bot.Host.Component<UiImage>("Blackout");
        var grey = (0.7f, 0.7f, 0.7f);

        bot.PlayUntil(() => controller.EventNo == 11, "the devil");
        Assert.True(controller.Devil.Object.ActiveSelf);
        // The overlay already has the fog's grey while alpha 0 keeps it invisible, so the change
        // of colour is not seen before the fade.
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f, 0f), overlay.Color);

        // Step 28 ends at once, Meiko being near enough already; step 29 keeps all three going into the fog.
        bot.PlayUntil(() => controller.EventNo == 27, "Meiko's call");
        long start = bot.Host.Runtime.Time.FixedStepCount;
        bot.PlayUntil(() => controller.EventNo == 28, "Meiko's start");
        Assert.Equal(1, bot.Host.Runtime.Time.FixedStepCount - start);
        Transform[] going = { controller.Devil.Transform, controller.Yuko.Transform, controller.Meiko.Transform };
        Vector3[] from = going.Select(t => t.Position).ToArray();
        bot.PlayUntil(() => controller.EventNo == 29, "the fog");
        Assert.All(going.Zip(from), pair => Assert.NotEqual(pair.Second, pair.First.Position));
        // Red, green and blue are compared apart from alpha, because the fade carries alpha past 1
        // instead of stopping exactly there.
        Assert.Equal(grey, (overlay.Color.R, overlay.Color.G, overlay.Color.B));
        Assert.True(overlay.Color.A > 1f);
        Assert.True(controller.DustStorm1.Object.ActiveSelf && controller.DustStorm1.IsPlaying);

        // Steps 31 to 35: the view of the attack turns to the monster, which runs at it.
        bot.PlayUntil(() => controller.EventNo == 31, "the attack");
        Assert.False(controller.Yuko.Object.ActiveSelf || controller.Devil.Object.ActiveSelf || controller.EventCamera1.Object.ActiveSelf);
        Assert.True(controller.EventCamera2.Object.ActiveSelf && controller.Enemy1.Object.ActiveSelf);
        Transform view = controller.EventCamera2.Object.Transform;
        bot.PlayUntil(() => controller.EventNo == 33, "the turn to the monster");
        Assert.True(Faces(view, controller.Enemy1.Transform.Position, 3f));
        bot.PlayUntil(() => controller.EventNo == 35, "the monster's rush");
        Vector3 monster = controller.Enemy1.Transform.Position;
        // The range applies to each axis separately, so the monster may be anywhere in a square
        // around the view, up to about 21 away at a corner.
        Assert.True(MathF.Abs(monster.X - view.Position.X) < 15f && MathF.Abs(monster.Z - view.Position.Z) < 15f);

        // Steps 37 and 38: black again.
        bot.PlayUntil(() => controller.EventNo == 37, "the screams");
        Assert.Equal(new Color(0f, 0f, 0f, 0f), overlay.Color);
        bot.PlayUntil(() => controller.EventNo == 38, "the dark");
        Assert.Equal((0f, 0f, 0f), (overlay.Color.R, overlay.Color.G, overlay.Color.B));
        Assert.True(overlay.Color.A > 1f);

        // Steps 40 and 41: seated on the train under the morning sky.
        bot.PlayUntil(() => controller.EventNo == 41, "the train");
        SceneObject heroine = controller.Player!.Object;
        // Exact equality demands that she be placed on the point; a walk that stops within some
        // range of it would fail here.
        Assert.Equal(controller.MovePoint3.Transform.Position, heroine.Transform.Position);
        Assert.Equal("Sit", PoseAssert.Of(heroine));
        Assert.True(controller.EventCamera3.Object.ActiveSelf);
        Assert.False(controller.EventCamera2.Object.ActiveSelf);
        Assert.Same(controller.Skybox, bot.Scene.Look.Sky);
        Assert.Equal(ScreenFilter.None, bot.Scene.Look.Filter);

        // Step 46: years later, on the bench, in sepia.
        bot.PlayUntil(() => controller.EventNo == 46, "the epilogue");
        bot.Host.Step();
        Assert.Equal(controller.MovePoint4.Transform.Position, heroine.Transform.Position);
        Assert.Equal(ScreenFilter.Sepia, bot.Scene.Look.Filter);
        Assert.True(controller.MainCamera.Object.ActiveSelf);
        Assert.False(controller.EventCamera3.Object.ActiveSelf);
    }

    /// <summary>Whether <paramref name="body"/> looks toward <paramref name="point"/> on the ground plane, within <paramref name="degrees"/>.</summary>
    private static bool Faces(Transform body, Vector3 point, float degrees)
    {
        // Both directions are flattened onto x and z, so height does not count, and their dot
        // product is the cosine of the angle between them. Comparing cosines avoids the wrap at
        // 360 degrees: for 12 degrees the dot must exceed about 0.978, for 3 degrees about 0.9986.
        // If the body stands exactly above or below the point, normalising the zero vector gives
        // NaN and the result is false.
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, body.Rotation);
        var ahead = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        var toward = Vector2.Normalize(new Vector2(point.X - body.Position.X, point.Z - body.Position.Z));
        return Vector2.Dot(ahead, toward) > MathF.Cos(degrees * MathF.PI / 180f);
    }
}
