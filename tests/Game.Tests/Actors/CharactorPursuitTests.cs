/*
 * Checks how a character pursues the heroine: its range, its cycle of running and walking, and the
 * freeze that holds all characters. Scenes are built from text by CharactorStage and ActorStage,
 * then advanced in fixed steps, so distances and times can be given exactly. Pause and Restart act
 * on the whole runtime rather than on one character, and a restart is followed by a further 2000
 * ms of standing still.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Scenes;
using Yume.Game.Actors;

namespace Yume.Game.Tests.Actors;

public sealed class CharactorPursuitTests
{
    /// <summary>
    /// The range is 60 and the limit itself is outside it: at 60 the character stands, at 59.9 it
    /// runs one step of 1.1 toward her.
    /// </summary>
    [Theory]
    [InlineData(60f, "Stand", 0f)]
    [InlineData(59.9f, "Run", 1.1f)]
    public void A_character_pursues_only_strictly_inside_its_range(float distance, string pose, float moved)
    {
        using HeadlessHost host = ActorStage.Create(CharactorStage.Heroine, CharactorStage.Music, CharactorStage.Pursuer("Oni", $"[0, 0, {distance}]"));
        SceneObject oni = host.Scene.Get("Oni");

        host.StepFixed(1);

        Assert.Equal(pose, PoseAssert.Of(oni));
        Assert.Equal(new Vector3(0, 0, distance - moved), oni.Transform.Position);
    }

    [Theory]
    [InlineData(1000, 500, new[] { "Run", "Run", "Run", "Walk", "Run", "Run", "Run", "Walk" })]
    [InlineData(0, 0, new[] { "Run", "Run", "Run", "Run", "Run", "Run", "Run", "Run" })]
    public void A_pursuit_starts_running_then_walks_in_cycles(int runMs, int restMs, string[] poses)
    {
        using HeadlessHost host = ActorStage.Create(CharactorStage.Heroine, CharactorStage.Music,
            CharactorStage.Pursuer("Oni", "[0, 0, 900]", runMs, restMs, walkRange: 1000f));
        // The looks span 141 steps, at most 141 * 1.1 = 155 units, so from 900 it stays inside its
        // range of 1000 and never comes near her.
        SceneObject oni = host.Scene.Get("Oni");

        // Looked at every 400 ms: a cycle of 1500 ms runs at 0, 400 and 800, walks at 1200, starts again at 1600.
        var seen = new List<string>();
        host.StepFixed(1);
        seen.Add(PoseAssert.Of(oni));
        for (int i = 1; i < poses.Length; i++)
        {
            // Twenty fixed steps make 400 ms, which is 20 ms a step.
            host.StepFixed(20);
            seen.Add(PoseAssert.Of(oni));
        }

        Assert.Equal(poses, seen);
    }

    [Fact]
    public void After_a_restart_nobody_moves_for_2000_ms()
    {
        using HeadlessHost host = ActorStage.Create(CharactorStage.Heroine, CharactorStage.Music, CharactorStage.Pursuer("Oni", "[0, 0, 50]"));
        SceneObject oni = host.Scene.Get("Oni");
        // At 50 the character is inside its range of 60, so the freeze alone keeps it in place.
        Charactor.Pause(host.Runtime);
        host.StepFixed(20);
        Assert.Equal(new Vector3(0, 0, 50), oni.Transform.Position);

        Charactor.Restart(host.Runtime);
        long released = host.Clock.ElapsedMilliseconds;
        // The wait is measured from the restart and ends just short of 2000 ms; the extra 0.1 s
        // below then carries it past the limit.
        host.StepUntil(() => host.Clock.ElapsedMilliseconds - released >= 1990);
        Assert.Equal(new Vector3(0, 0, 50), oni.Transform.Position);

        host.StepSeconds(0.1);
        Assert.True(oni.Transform.Position.Z < 50f, "the pursuit resumes once the 2000 ms are over");
    }

    [Fact]
    public void A_frozen_character_is_still_kept_upright()
    {
        using HeadlessHost host = ActorStage.Create(CharactorStage.Heroine, CharactorStage.Music, CharactorStage.Pursuer("Oni", "[0, 0, 500]"));
        SceneObject oni = host.Scene.Get("Oni");
        Charactor.Pause(host.Runtime);
        // The tilt of 30 must go and the heading of 120 must stay. At a distance of 500, and
        // paused, no pursuit turns the character.
        oni.Transform.LocalEulerAngles = new Vector3(30f, 120f, 0f);

        host.StepFixed(1);

        Assert.Equal(0f, oni.Transform.LocalEulerAngles.X, 3);
        Assert.Equal(120f, oni.Transform.LocalEulerAngles.Y, 3);
    }

    /// <summary>
    /// With both at the origin the direction to her has no length, and normalising it would yield
    /// NaN; position and rotation must stay untouched instead.
    /// </summary>
    [Fact]
    public void A_pursuit_from_the_heroines_own_place_moves_nothing()
    {
        using HeadlessHost host = ActorStage.Create(CharactorStage.Heroine, CharactorStage.Music, CharactorStage.Pursuer("Oni", "[0, 0, 0]"));
        SceneObject oni = host.Scene.Get("Oni");

        host.StepFixed(3);

        Assert.Equal(Vector3.Zero, oni.Transform.Position);
        Assert.Equal(Quaternion.Identity, oni.Transform.Rotation);
    }

    [Fact]
    public void Scripted_steps_move_by_the_characters_own_speeds_and_restoring_releases_everyone()
    {
        using HeadlessHost host = ActorStage.Create(CharactorStage.Heroine, CharactorStage.Music, CharactorStage.Pursuer("Oni", "[100, 0, 0]"));
        SceneObject oni = host.Scene.Get("Oni");
        Charactor chara = oni.GetComponent<Charactor>()!;
        host.Step();
        // Paused, the character moves by the scripted calls alone. They act at once without a
        // step: 0.7 for the walk, then 3 for the run with its new speed, making 3.7.
        Charactor.Pause(host.Runtime);

        chara.walkToVector3(new Vector3(100, 0, 10));
        Assert.Equal(new Vector3(100, 0, 0.7f), oni.Transform.Position);
        chara.SetAccelSpeed(3f);
        chara.runToVector3(new Vector3(100, 0, 10));
        Assert.Equal(new Vector3(100, 0, 3.7f), oni.Transform.Position);

        // Restoring puts the character back where the scene placed it and also lifts the pause for
        // the whole runtime.
        chara.restorDefaultValue();
        Assert.Equal(new Vector3(100, 0, 0), oni.Transform.Position);
        Assert.False(PauseManager.Of(host.Runtime).pause);
    }
}
