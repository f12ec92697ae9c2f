/*
 * Drives the title scene's gallery with chosen endings stored as seen, and checks which entries
 * show and what a click on each kind does. Each test starts its own host through TitleStage.Start,
 * whose callback stores the endings.
 */
using Yume.Engine.Audio;
using Yume.Engine.Platform;
using Yume.Engine.Settings;

namespace Yume.Game.Tests.Title;

public sealed class GalleryTests
{
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 2, 5 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 })]
    public void The_gallery_shows_the_seen_entry_of_each_ending_seen_and_the_locked_entry_of_the_others(int[] seen)
    {
        using var host = TitleStage.Start(store => StoredProgress.Seen(store, seen));
        for (int ending = 1; ending <= 6; ending++)
        {
            // With endings 2 and 5 seen, playEnd2 and playEnd5 are active and so are notPlayEnd1,
            // 3, 4 and 6; the paired asserts rule out both or neither showing.
            Assert.Equal(seen.Contains(ending), host.Scene.Get($"playEnd{ending}").ActiveSelf);
            Assert.Equal(!seen.Contains(ending), host.Scene.Get($"notPlayEnd{ending}").ActiveSelf);
        }
    }

    [Fact]
    public void A_locked_entry_only_answers_with_the_cancel_sound()
    {
        using var host = TitleStage.Start(store => StoredProgress.Seen(store, 2));
        host.Click("galleryButton").Click("notPlayEnd1").Step(10);
        Assert.Equal(1, host.Component<AudioSource>("SoundEffect_Cancel").PlayCount);
        Assert.False(host.Settings.HasKey("PlayButton"));
        Assert.Empty(host.ScenesAskedFor());
        Assert.True(host.Scene.Get("galleryView").ActiveSelf);
    }

    [Fact]
    public void A_seen_entry_marks_the_replay_and_loads_its_ending_and_the_next_title_start_removes_the_mark()
    {
        using var host = TitleStage.Start(store => StoredProgress.Seen(store, 2, 5));
        host.Click("galleryButton").Click("playEnd5");
        Assert.Equal(new[] { "stage_end05" }, host.ScenesAskedFor());
        // A second store opened on the same folder sees only what was written out, so a mark held
        // just in memory would fail here.
        Assert.Equal(1, new JsonSettingsStore(host.DataDir, new MemoryLog()).GetInt("PlayButton"));
        // The refused ending brought the title back; its start removes the mark.
        Assert.Equal("stage00", host.Scene.Name);
        host.Step();
        Assert.False(host.Settings.HasKey("PlayButton"));
    }
}
