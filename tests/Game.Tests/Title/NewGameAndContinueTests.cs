/*
 * Checks how the title's start and continue buttons pick the scene to load and what they leave in
 * the store. TitleStage.Start seeds the store, clicks drive the menu, and the outcome is read from
 * the scenes asked for, the live settings or, through OnDisk, the saved data. Start goes straight
 * to stage01 on a first launch but asks first when a game is stored; Continue follows the stored
 * Scene value.
 */
using Yume.Engine.Hosting;
using Yume.Engine.Audio;
using Yume.Engine.Platform;
using Yume.Engine.Settings;
using Yume.Engine.UI;

namespace Yume.Game.Tests.Title;

public sealed class NewGameAndContinueTests
{
    [Fact]
    public void On_first_launch_continue_is_disabled_and_start_begins_chapter_01_without_asking()
    {
        using var host = TitleStage.Start();
        Assert.False(host.Component<UiButton>("continueButton").Interactable);
        host.Click("continueButton").Step(200);
        Assert.Empty(host.ScenesAskedFor());
        Assert.Equal(0, host.Component<AudioSource>("SoundEffect_Ok").PlayCount);

        host.Click("startButton");
        Assert.False(host.Scene.Get("messagebox").ActiveSelf);
        Assert.Equal("stage01", host.NextSceneAskedFor());
        Assert.Equal(1, OnDisk(host).GetInt("Event00_01_FirstStart"));
    }

    [Fact]
    public void With_a_stored_game_start_asks_first_and_cancel_keeps_everything()
    {
        using var host = TitleStage.Start(StoredProgress.GameUnderWay);
        Assert.True(host.Component<UiButton>("continueButton").Interactable);
        // Joining the text and number readings of each key lets one comparison catch a changed
        // value of either kind, as well as added or removed keys.
        var before = host.Settings.Keys.ToDictionary(k => k, k => host.Settings.GetString(k) + host.Settings.GetInt(k));

        host.Click("startButton");
        Assert.True(host.Scene.Get("messagebox").ActiveInHierarchy);
        host.Step(300);
        Assert.Empty(host.ScenesAskedFor());

        host.Click("cancelButton").Step(300);
        Assert.False(host.Scene.Get("messagebox").ActiveSelf);
        Assert.Equal(1, host.Component<AudioSource>("SoundEffect_Cancel").PlayCount);
        Assert.Empty(host.ScenesAskedFor());
        Assert.Equal(before, host.Settings.Keys.ToDictionary(k => k, k => host.Settings.GetString(k) + host.Settings.GetInt(k)));
    }

    [Fact]
    public void Ok_starts_a_new_game_that_forgets_the_chapters_but_keeps_the_endings_seen_and_the_hit_points()
    {
        using var host = TitleStage.Start(StoredProgress.GameUnderWay);
        host.Click("startButton").Click("okButton");
        Assert.Equal("stage01", host.NextSceneAskedFor());

        JsonSettingsStore saved = OnDisk(host);
        // Both sides are sorted, so this demands exactly these four keys whatever their order: a
        // leftover chapter key fails it, and so does a lost ending.
        Assert.Equal(
            new[] { "Event00_01_FirstStart", StoredProgress.EndingFlag(2), StoredProgress.EndingFlag(5), "KeyHpCount" }.Order(),
            saved.Keys.Order());
        Assert.Equal(2, saved.GetInt("KeyHpCount"));
        Assert.Equal(1, saved.GetInt("Event00_01_FirstStart"));
    }

    /// <summary>
    /// Case matters in the stored name: stage_End03 is loaded as stored, while stage_end03 falls
    /// back to stage01 just as None and a missing value do.
    /// </summary>
    [Theory]
    [InlineData("stage05", "stage05")]
    [InlineData("stage_End03", "stage_End03")]
    [InlineData("None", "stage01")]
    [InlineData("stage_end03", "stage01")]
    [InlineData(null, "stage01")]
    public void Continue_loads_the_stored_scene_or_chapter_01_when_none_is_stored(string? stored, string expected)
    {
        using var host = TitleStage.Start(store =>
        {
            // This flag alone is enough to enable Continue, as the null case shows by storing
            // nothing else.
            store.SetInt("Event00_01_FirstStart", 1);
            if (stored is not null)
            {
                store.SetString("Scene", stored);
            }
        });
        host.Click("continueButton");
        Assert.Equal(expected, host.NextSceneAskedFor());
        Assert.Equal(1, host.Settings.GetInt("Event00_01_FirstStart"));
    }

    [Fact]
    public void A_press_during_the_fade_in_replaces_the_reveal()
    {
        using var host = TitleStage.Start();
        host.Step(30).Click("startButton");
        Assert.Equal("stage01", host.NextSceneAskedFor(maxSeconds: 5));
    }

    /// <summary>
    /// Opens a fresh store on the host's folder, so the asserts see what was saved and not what the
    /// running game holds in memory.
    /// </summary>
    private static JsonSettingsStore OnDisk(Yume.Engine.Hosting.HeadlessHost host) => new(host.DataDir, new MemoryLog());
}
