using Yume.Engine.Hosting;
using Yume.Engine.Audio;
using Yume.Engine.Audio.Synthesis;
using Yume.Engine.Memory;
using Yume.Engine.Scenes;
using Yume.Testing;

namespace Yume.Engine.Tests.Audio;

/// <summary>Music of a known length is made for the scene that plays it and let go after; the clock never waits for it.</summary>
public sealed class ClipPreparationTests
{
    private const int Rate = 1000;

    [Fact]
    public void A_source_runs_on_its_clips_known_length_before_the_clip_is_made()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        int made = 0;
        host.Runtime.Audio.Library.Register("loop", 2, _ =>
        {
            made++;
            return Silence("loop", 2);
        });
        AudioSource source = host.EnterNewScene().CreateObject("music").AddComponent(new AudioSource { Clip = "loop", Loop = true });
        source.Play();

        host.StepSeconds(2.5);

        // Without a sound device nothing needs the samples, so nothing is made.
        Assert.Equal(0, made);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Position, 0.45, 0.55);
    }

    [Fact]
    public void Entering_a_scene_makes_the_music_it_names_and_lets_go_of_the_music_it_does_not()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        AudioLibrary library = host.Runtime.Audio.Library;
        library.Register("first", 2, _ => Silence("first", 2));
        library.Register("second", 3, _ => Silence("second", 3));
        library.Register("effect", () => Silence("effect", 1));
        host.Runtime.Audio.Output = new DeviceLessOutput();

        Scene("first", "effect");
        Assert.True(SpinWait.SpinUntil(() => library.TryGet("first") is not null && library.TryGet("effect") is not null, TimeSpan.FromSeconds(30)));
        Assert.Null(library.TryGet("second"));

        Scene("second");
        Assert.True(SpinWait.SpinUntil(() => library.TryGet("second") is not null, TimeSpan.FromSeconds(30)));
        Assert.Null(library.TryGet("first"));
        Assert.NotNull(library.TryGet("effect"));

        void Scene(params string[] clips)
        {
            Scene scene = host.EnterNewScene();
            foreach (string clip in clips)
            {
                scene.CreateObject(clip).AddComponent(new AudioSource { Clip = clip });
            }
            host.Step();
        }
    }

    /// <summary>
    /// Without a device an effect's length is still wanted the moment it plays, and it is known only once the effect
    /// is made: a scene's effects are made in the background as it starts, not in the frame that first plays one.
    /// </summary>
    [Fact]
    public void Without_a_device_a_scenes_effects_are_made_ahead_and_its_music_is_not()
    {
        using var host = new HeadlessHost(new MemoryContentSource());
        AudioLibrary library = host.Runtime.Audio.Library;
        int makerThread = 0;
        library.Register("cry", () =>
        {
            makerThread = Environment.CurrentManagedThreadId;
            return Silence("cry", 1);
        });
        library.Register("music", 2, _ => Silence("music", 2));
        Scene scene = host.EnterNewScene();
        AudioSource cry = scene.CreateObject("cry").AddComponent(new AudioSource { Clip = "cry" });
        scene.CreateObject("music").AddComponent(new AudioSource { Clip = "music" });

        host.Step();
        Assert.True(SpinWait.SpinUntil(() => library.TryGet("cry") is not null, TimeSpan.FromSeconds(30)));
        cry.Play();
        host.StepSeconds(0.5);

        Assert.NotEqual(Environment.CurrentManagedThreadId, makerThread);
        Assert.InRange(cry.Position, 0.45, 0.55);
        Assert.Null(library.TryGet("music"));
    }

    /// <summary>As the game shares a rendered piece between runtimes: one clip, kept by two libraries.</summary>
    [Fact]
    public void Music_two_libraries_keep_is_freed_when_the_last_lets_go_and_made_anew_when_wanted_again()
    {
        AudioClip? shared = null;
        AudioClip Shared(RenderBuffers _) => shared is { IsFreed: false } ? shared : shared = Ramp("loop");
        var first = new AudioLibrary();
        var second = new AudioLibrary();
        first.Register("loop", 1, Shared);
        second.Register("loop", 1, Shared);
        AudioClip clip = first.Get("loop")!;
        Assert.Same(clip, second.Get("loop"));

        first.Keep([]);
        Assert.Equal(Ramp("loop").Samples.ToArray(), clip.Samples.ToArray()); // the second still keeps it
        second.Keep([]);

        Assert.True(clip.IsFreed);
        Assert.Throws<ObjectDisposedException>(() => clip.Samples.Length);
        AudioClip again = first.Get("loop")!;
        Assert.NotSame(clip, again);
        Assert.Equal(Ramp("loop").Samples.ToArray(), again.Samples.ToArray());
    }

    /// <summary>
    /// An effect first asked for in the middle of play, whose maker hands back a clip made already (as a clip shared
    /// between runtimes is): asking makes nothing.
    /// </summary>
    [Fact]
    public void A_kept_clip_made_already_elsewhere_costs_nothing_when_first_asked_for()
    {
        var library = new AudioLibrary();
        AudioClip made = Silence("tap", 1);
        library.Register("tap", () => made);
        library.Register("first", () => Silence("first", 1));
        library.LengthOf("first");
        long before = GC.GetAllocatedBytesForCurrentThread();
        double seconds = library.LengthOf("tap");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, seconds);
    }

    private static AudioClip Silence(string name, int seconds) => new(name, new short[seconds * Rate], Rate, 1);

    /// <summary>A second of samples outside the collector's heap, as the synthesiser makes them.</summary>
    private static AudioClip Ramp(string name)
    {
        var samples = new NativeBuffer<short>(Rate);
        for (int i = 0; i < Rate; i++)
        {
            samples.Span[i] = (short)(i * 31);
        }
        return new AudioClip(name, samples, Rate, 1);
    }
}
