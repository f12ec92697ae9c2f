/*
 * Checks how an audio source's position advances on a headless host, and how an animator treats
 * parameters it was not given. The two playback tests get a host and a two-second clip from Setup,
 * start the source, step the host by seconds and read the source's state back; each disposes the
 * host itself. The animator test needs no host.
 */
using Yume.Engine.Hosting;
using Yume.Engine.Animation;
using Yume.Engine.Audio;
using Yume.Engine.Scenes;
using Yume.Testing;

namespace Yume.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private static (HeadlessHost Host, AudioSource Source) Setup(bool loop)
    {
        var host = new HeadlessHost(new MemoryContentSource());
        // Two seconds of silence at a low rate keeps the clip small.
        host.Runtime.Audio.Library.Register("two seconds", () => new AudioClip("two seconds", new short[2000], 1000, 1));
        Scene scene = host.EnterNewScene();
        AudioSource source = scene.CreateObject("music").AddComponent(new AudioSource { Clip = "two seconds", Loop = loop });
        return (host, source);
    }

    [Fact]
    public void A_muted_source_keeps_playing_on_the_playback_clock_even_while_time_stands_still()
    {
        (HeadlessHost host, AudioSource source) = Setup(loop: false);
        using (host)
        {
            source.Play();
            source.Mute = true;
            // With the time scale at zero, a source that followed game time would stay at position
            // 0 instead of reaching about 1.5.
            host.Runtime.Time.Scale = 0f;
            host.StepSeconds(1.5);
            Assert.True(source.IsPlaying);
            Assert.InRange(source.Position, 1.45, 1.55);
            source.Mute = false;
            // 1.5 + 0.6 = 2.1 seconds passes the clip's two, so a source that does not loop has
            // ended; the play count of 1 shows that unmuting did not start it again.
            host.StepSeconds(0.6);
            Assert.False(source.IsPlaying);
            Assert.Equal(1, source.PlayCount);
        }
    }

    [Fact]
    public void A_looping_source_wraps_and_play_starts_again_from_the_beginning()
    {
        (HeadlessHost host, AudioSource source) = Setup(loop: true);
        using (host)
        {
            source.Play();
            host.StepSeconds(2.5);
            Assert.True(source.IsPlaying);
            // 2.5 seconds into a two-second loop leaves 0.5, with 0.05 either way for the size of
            // the steps.
            Assert.InRange(source.Position, 0.45, 0.55);
            source.Play();
            Assert.Equal(0, source.Position);
            Assert.Equal(2, source.PlayCount);
            source.Stop();
            host.Step();
            Assert.False(source.IsPlaying);
        }
    }

    [Fact]
    public void An_animator_knows_only_its_declared_parameters()
    {
        var animator = new Animator { Parameters = new List<string> { "Stand", "Walk" } };
        animator.SetBool("Walk", true);
        // Setting an undeclared name must neither throw nor add it to the parameters.
        animator.SetBool("Fly", true);
        Assert.True(animator.GetBool("Walk"));
        Assert.False(animator.GetBool("Fly"));
        Assert.False(animator.Has("Fly"));
        Assert.Equal(new[] { "Stand", "Walk" }, animator.Parameters);
    }
}
