/*
 * Checks the game's audio set-up on headless hosts: which names the library knows, when clips are
 * made and shared, how a source keeps time, and how volumes and faulty scores are handled. The
 * tests take a ready host from GameHost.Create and look at its Runtime.Audio, except the last,
 * which builds a HeadlessHost over MemoryContent and calls GameAudio.Install itself, so that its
 * two scores are the only content there is.
 */
using Yume.Engine.Hosting;
using Yume.Engine;
using Yume.Engine.Audio;
using Yume.Engine.Content;
using Yume.Engine.Platform;
using Yume.Engine.Scenes;
using Yume.Game.Audio;
using Yume.Game.Tests.Support;
using Yume.Testing;

namespace Yume.Game.Tests.Audio;

public sealed class GameAudioTests
{
    [Fact]
    public void Every_track_and_sound_effect_is_in_the_library()
    {
        using var host = GameHost.Create();
        foreach (string name in Tracks.All.Concat(Sounds.All))
        {
            Assert.True(host.Runtime.Audio.Library.Contains(name), $"{name} is not registered");
        }
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Runtimes_in_one_process_share_each_rendered_clip()
    {
        using var first = GameHost.Create();
        using var second = GameHost.Create();
        // Assert.Same compares references, so two separate clips with equal samples would fail
        // here.
        Assert.Same(first.Runtime.Audio.Library.Get(Tracks.Title), second.Runtime.Audio.Library.Get(Tracks.Title));
        Assert.Same(first.Runtime.Audio.Library.Get(Sounds.Cry), second.Runtime.Audio.Library.Get(Sounds.Cry));
    }

    [Fact]
    public void With_a_sound_device_only_the_music_of_the_scene_being_played_is_made()
    {
        using var host = GameHost.Create();
        AudioLibrary library = host.Runtime.Audio.Library;
        // The output is set before the scene loads, so the scene asks for its music with a device
        // already present.
        host.Runtime.Audio.Output = new DeviceLessOutput();
        host.Load("stage00").Step();

        // The host is not stepped during this wait of up to 60 seconds, so the clip may be
        // finished outside the frame loop. TryGet gives null for a piece that has not been made.
        Assert.True(SpinWait.SpinUntil(() => library.TryGet(Tracks.Title) is not null, TimeSpan.FromSeconds(60)), "the title music is never made");
        Assert.All(Tracks.All.Where(t => t is not Tracks.Title and not Tracks.GameOver), t => Assert.Null(library.TryGet(t)));
    }

    [Fact]
    public void A_track_plays_on_a_source_and_keeps_running_while_muted()
    {
        using var host = GameHost.Create();
        var scene = new Scene(host.Runtime, "music");
        var source = scene.CreateObject("Bgm").AddComponent<AudioSource>();
        source.Clip = Tracks.GameOver;
        source.Channel = AudioChannel.Music;
        host.Runtime.Enter(scene);
        source.Play();

        host.StepSeconds(1);
        double heard = source.Position;
        source.Mute = true;
        host.StepSeconds(2);

        Assert.True(source.IsPlaying);
        Assert.InRange(heard, 0.9, 1.1);
        // Measured from the position heard before muting: two muted seconds must move it on by
        // two, give or take a tenth.
        Assert.InRange(source.Position, heard + 1.9, heard + 2.1);
    }

    [Fact]
    public void Volumes_start_from_their_defaults_and_a_change_is_stored_and_heard_at_once()
    {
        using var host = GameHost.Create();
        Assert.Equal(0.8f, host.Runtime.Audio.MusicVolume);
        Assert.Equal(1f, host.Runtime.Audio.EffectsVolume);

        VolumeSettings.SetMusic(host.Runtime, 35);
        // 140 lies above the range and is stored as 100, which is heard as 1.
        VolumeSettings.SetSound(host.Runtime, 140);

        Assert.Equal(0.35f, host.Runtime.Audio.MusicVolume);
        Assert.Equal(1f, host.Runtime.Audio.EffectsVolume);
        // The first host is still open, so the new one can only see the change if it was stored at
        // once and not on disposal.
        using var next = GameHost.Create(dataDir: host.DataDir);
        Assert.Equal(35, VolumeSettings.Music(next.Runtime));
        Assert.Equal(100, VolumeSettings.Sound(next.Runtime));
        Assert.Equal(0.35f, next.Runtime.Audio.MusicVolume);
    }

    [Theory]
    [InlineData(-20, 0)]
    [InlineData(50, 50)]
    [InlineData(999, 100)]
    public void A_hand_edited_volume_is_read_within_range(int stored, int read)
    {
        using var host = GameHost.Create();
        // Written straight to the settings, past SetMusic, so the limits have to be applied on
        // reading: -20 reads as 0 and 999 as 100.
        host.Settings.SetInt(VolumeSettings.MusicKey, stored);
        Assert.Equal(read, VolumeSettings.Music(host.Runtime));
    }

    [Fact]
    public void A_score_with_a_mistake_is_reported_by_file_and_line_and_left_out()
    {
        var content = new MemoryContent(new Dictionary<string, string>
        {
            ["music/bgm_good.score"] = "tempo 100\nbars 1\nvoice a keys\n| C4 w |\n",
            ["music/bgm_bad.score"] = "tempo 100\nbars 1\nvoice a keys\n| C4 h |\n",
        });
        using var host = new HeadlessHost(content);
        GameAudio.Install(host.Runtime);

        Assert.True(host.Runtime.Audio.Library.Contains("bgm_good"));
        Assert.False(host.Runtime.Audio.Library.Contains("bgm_bad"));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("music/bgm_bad.score:4", StringComparison.Ordinal));
    }

    private sealed class MemoryContent(Dictionary<string, string> files) : IContentSource
    {
        public string? ReadText(string relativePath) => files.GetValueOrDefault(relativePath);

        /// <summary>
        /// The added slash keeps "music" from matching a folder such as "music2", and the ordinal
        /// sort makes the listing independent of the dictionary's order.
        /// </summary>
        public IReadOnlyList<string> List(string relativeFolder) =>
            files.Keys.Where(k => k.StartsWith(relativeFolder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
    }
}
