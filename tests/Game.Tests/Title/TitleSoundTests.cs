/*
 * Checks the title's sound sources one step after loading: TitleMusic must play and loop, and each
 * source's clip, playing or not, must be in the audio library.
 */
using Yume.Engine.Audio;

namespace Yume.Game.Tests.Title;

public sealed class TitleSoundTests
{
    [Fact]
    public void The_title_music_loops_from_the_start_and_every_sound_of_the_title_is_a_known_clip()
    {
        using var host = TitleStage.Start();
        AudioSource music = host.Component<AudioSource>("TitleMusic");
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.All(host.Scene.FindComponents<AudioSource>(), source => Assert.True(host.Runtime.Audio.Library.Contains(source.Clip), $"No clip '{source.Clip}'."));
    }
}
