/*
 * Checks how `BgmController` switches between the tracks of a scene. `Stage` builds one looping
 * source for each named track and a controller linked to them, and `Audible` tells which tracks
 * can be heard. Tracks that lose their turn are muted and run on, so the tests look at `Mute`,
 * `Position` and `PlayCount` and not only at `IsPlaying`. The tests call the switcher from
 * `GetInstance` directly or go through the music steps of `StepController`.
 */
using Yume.Engine.Hosting;
using Yume.Engine.Audio;
using Yume.Game.State;
using Yume.Game.Tests.Core;

namespace Yume.Game.Tests.State;

public sealed class MusicTests
{
    /// <summary>
    /// Each name serves as the controller's property, the name of the linked object and the
    /// argument of `Track`, so the three must stay the same text.
    /// </summary>
    private static readonly string[] Tracks =
        { "bgmDefault", "bgmChase", "bgmGameOver", "bgmEndroll", "bgmEvent1", "bgmEvent2", "bgmEvent3", "bgmEvent4", "bgmEvent5" };

    /// <summary>A scene with a music controller whose tracks are the named ones, each a 60-second loop, and the extra objects.</summary>
    private static HeadlessHost Stage(string[] present, params string[] extra)
    {
        var objects = present.Select(t => $$"""{ "name": "{{t}}", "components": [ { "type": "AudioSource", "clip": "minute", "loop": true, "channel": "Music" } ] }""").ToList();
        // Only the tracks that are present get a link, such as `bgmChase` to `bgmChase`; the
        // controller's other tracks stay unset.
        string links = string.Join(", ", present.Select(t => $"\"{t}\": \"{t}\""));
        objects.Add($$"""{ "name": "Music", "components": [ { "type": "BgmController", {{links}} } ] }""");
        objects.AddRange(extra);
        HeadlessHost host = Yume.Game.Tests.Support.GameHost.Create();
        host.Runtime.Audio.Library.Register("minute", () => new AudioClip("minute", new short[60 * 1000], 1000, 1));
        CoreStage.Enter(host, objects.ToArray());
        host.Step();
        return host;
    }

    private static AudioSource Track(HeadlessHost host, string name) => host.Component<AudioSource>(name);

    /// <summary>
    /// A track counts only if it exists, is not muted and is playing, so one that runs on muted is
    /// left out. The result follows the order of `Tracks`.
    /// </summary>
    private static string[] Audible(HeadlessHost host) =>
        Tracks.Where(t => host.Scene.Find(t) is not null && !Track(host, t).Mute && Track(host, t).IsPlaying).ToArray();

    [Fact]
    public void The_scene_starts_with_its_default_music_and_every_caller_reaches_the_same_switcher()
    {
        using var host = Stage(Tracks);
        Assert.True(Track(host, "bgmDefault").IsPlaying);
        // The switcher is one object for each runtime and is not the component in the scene. Two
        // hosts side by side must not share it, or one test's music would reach into another's.
        Assert.Same(BgmController.GetInstance(host.Runtime), BgmController.GetInstance(host.Runtime));
        Assert.NotSame(host.Component<BgmController>("Music"), BgmController.GetInstance(host.Runtime));
        using var other = Yume.Game.Tests.Support.GameHost.Create();
        Assert.NotSame(BgmController.GetInstance(host.Runtime), BgmController.GetInstance(other.Runtime));
    }

    [Fact]
    public void After_a_chase_the_default_music_is_heard_again_later_in_its_course()
    {
        using var host = Stage(Tracks);
        BgmController me = BgmController.GetInstance(host.Runtime);
        host.StepSeconds(2);
        me.playChaseBgm(true);
        Assert.Equal(new[] { "bgmChase" }, Audible(host));
        host.StepSeconds(5);
        me.playDefaultBgm(false);

        Assert.Equal(new[] { "bgmDefault" }, Audible(host));
        // The default track has run on muted through the chase: 2 seconds before it and 5 during
        // it give about 7. A track that was paused would stand near 2, and a restarted one at 0.
        Assert.InRange(Track(host, "bgmDefault").Position, 6.9, 7.2);
        Assert.True(Track(host, "bgmChase").IsPlaying);
        Assert.True(Track(host, "bgmChase").Mute);
    }

    [Fact]
    public void Switching_without_restart_goes_on_and_with_restart_starts_over()
    {
        using var host = Stage(Tracks);
        BgmController me = BgmController.GetInstance(host.Runtime);
        me.playEvent1Bgm(false);
        host.StepSeconds(1);
        // Later checks compare with this count, so they do not depend on how often the track was
        // started before.
        int plays = Track(host, "bgmEvent1").PlayCount;
        me.playEvent1Bgm(false);
        Assert.Equal(plays, Track(host, "bgmEvent1").PlayCount);
        Assert.InRange(Track(host, "bgmEvent1").Position, 0.9, 1.1);

        me.playEvent1Bgm(true);
        Assert.Equal(plays + 1, Track(host, "bgmEvent1").PlayCount);
        Assert.Equal(0, Track(host, "bgmEvent1").Position);
        Assert.Equal(new[] { "bgmEvent1" }, Audible(host));
    }

    [Fact]
    public void A_scene_without_the_chosen_track_is_left_silent()
    {
        using var host = Stage(new[] { "bgmDefault", "bgmChase" });
        // The default music is silenced although nothing takes its place.
        BgmController.GetInstance(host.Runtime).playEvent3Bgm(true);
        Assert.Empty(Audible(host));
    }

    [Fact]
    public void The_music_steps_switch_and_finish_at_once()
    {
        using var host = Stage(Tracks, CoreStage.Controller());
        StepController controller = host.ControllerOf();
        // The `_Begin` step starts the track over and the plain step lets it go on, which the
        // positions show: about 1 second after the plain step, 0 after the second `_Begin`. Each
        // returns true on its first call, so a script does not wait for the music.
        Assert.True(controller.playEvent2Bgm_Begin());
        host.StepSeconds(1);
        Assert.True(controller.playEvent2Bgm());
        Assert.InRange(Track(host, "bgmEvent2").Position, 0.9, 1.1);
        Assert.True(controller.playEvent2Bgm_Begin());
        Assert.Equal(0, Track(host, "bgmEvent2").Position);
        Assert.True(controller.stopBgm());
        Assert.Empty(Audible(host));
    }

    /// <summary>A script's music steps, called again and again, make nothing.</summary>
    [Fact]
    public void The_music_steps_make_no_garbage()
    {
        using var host = Stage(Tracks, CoreStage.Controller());
        StepController controller = host.ControllerOf();
        void Switch()
        {
            controller.playEvent1Bgm_Begin();
            controller.playChaseBgm();
            controller.playDefaultBgm();
            controller.stopBgm();
        }

        // One round before the count lets anything made only once, on first use, fall outside it.
        // The ten rounds measured then make 40 switches and must take no memory on this thread.
        Switch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            Switch();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
