/*
 * Checks when particle effects and audio sources begin and end: on a call of Play, on PlayOnStart
 * set in code, and on playOnStart read from a scene file. Each test builds its scene in a headless
 * host, lets time pass with Step or StepSeconds, and then reads IsPlaying and Particles.
 */
using Yume.Engine.Hosting;
using Yume.Engine.Audio;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Engine.Tests.Content;
using Yume.Testing;

namespace Yume.Engine.Tests.Rendering;

public sealed class PlayOnStartTests
{
    private sealed class Silencer : Behaviour
    {
        /// <summary>
        /// Runs at the scene start, after PlayOnStart has set the source going, so the stop holds.
        /// The source has to sit on the same object.
        /// </summary>
        protected override void OnStart() => GetComponent<AudioSource>()!.Stop();
    }

    [Fact]
    public void An_effect_shows_nothing_until_played_and_then_runs_its_course()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        Scene scene = host.EnterNewScene();
        ParticleEffect smoke = scene.CreateObject("smoke").AddComponent(new ParticleEffect { Duration = 0.5f });
        host.StepSeconds(1);
        Assert.False(smoke.IsPlaying);
        Assert.Empty(smoke.Particles);

        smoke.Play();
        host.StepSeconds(0.25);
        Assert.True(smoke.IsPlaying);
        Assert.NotEmpty(smoke.Particles);
        // Four seconds outlast both the half second of Duration and the life of the last
        // particles, so the list has to be empty as well.
        host.StepSeconds(4);
        Assert.False(smoke.IsPlaying);
        Assert.Empty(smoke.Particles);
    }

    [Fact]
    public void An_effect_on_real_time_runs_on_while_the_game_stands_still_and_one_on_game_time_waits()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        Scene scene = host.EnterNewScene();
        ParticleEffect real = scene.CreateObject("real").AddComponent(new ParticleEffect { Duration = 0.5f, UnscaledTime = true });
        ParticleEffect game = scene.CreateObject("game").AddComponent(new ParticleEffect { Duration = 0.5f });
        real.Play();
        game.Play();
        // Both effects have been told to play before time stops. The one on game time therefore
        // stays playing without a single particle, while the other runs through its whole course.
        host.Runtime.Time.Scale = 0f;
        host.StepSeconds(0.25);
        Assert.NotEmpty(real.Particles);
        host.StepSeconds(4);
        Assert.False(real.IsPlaying);
        Assert.True(game.IsPlaying);
        Assert.Empty(game.Particles);
    }

    [Fact]
    public void Sounds_and_effects_set_to_play_on_start_begin_when_first_live_before_any_scene_start()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        // Ten thousand samples at 1000 a second last ten seconds, so the clip cannot have run out
        // within the ten frames stepped below.
        host.Runtime.Audio.Library.Register("tone", () => new AudioClip("tone", new short[10_000], 1000, 1));
        Scene scene = host.EnterNewScene();
        AudioSource music = scene.CreateObject("music").AddComponent(new AudioSource { Clip = "tone", PlayOnStart = true });
        SceneObject quiet = scene.CreateObject("quiet");
        AudioSource silenced = quiet.AddComponent(new AudioSource { Clip = "tone", PlayOnStart = true });
        quiet.AddComponent<Silencer>();
        SceneObject later = scene.CreateObject("later");
        // Switched off before the effect is added, so the effect is not live when it is attached.
        // It has to wait for SetActive(true) and the frame after it, not merely for the scene's
        // start.
        later.SetActive(false);
        ParticleEffect sparks = later.AddComponent(new ParticleEffect { Kind = ParticleKind.Sparks, PlayOnStart = true });

        host.Step(10);
        Assert.True(music.IsPlaying);
        Assert.False(silenced.IsPlaying); // a behaviour's scene start has the last word
        Assert.False(sparks.IsPlaying);
        later.SetActive(true);
        host.Step();
        Assert.True(sparks.IsPlaying);
    }

    [Fact]
    public void An_effect_from_a_scene_file_set_to_play_on_start_shows_particles_without_being_told()
    {
        using var folder = new SceneFolder().With("yard.jsonc", """
            { "objects": [
                { "name": "Chimney", "position": [0, 30, 0], "components": [ { "type": "ParticleEffect", "kind": "Smoke", "playOnStart": true } ] },
                { "name": "Idle", "components": [ { "type": "ParticleEffect" } ] },
            ] }
            """);
        folder.Host.Load("yard");
        folder.Host.StepSeconds(0.25);
        ParticleEffect smoke = folder.Host.Scene.Get("Chimney").GetComponent<ParticleEffect>()!;
        // NotEmpty comes before the check of heights, because Assert.All passes on an empty list.
        // The chimney stands at y = 30, so particles placed relative to the object instead of the
        // world would fail that check.
        Assert.True(smoke.IsPlaying);
        Assert.NotEmpty(smoke.Particles);
        Assert.All(smoke.Particles, p => Assert.True(p.Position.Y >= 30f));
        Assert.Empty(folder.Host.Scene.Get("Idle").GetComponent<ParticleEffect>()!.Particles);
    }
}
