/*
 * Checks how `SaveController` keeps the scene, the place, the item levels and the hit points in
 * the settings, and how it reads missing or unusable values. Many steps use a new controller over
 * the same settings, so the results must come from the store and not from the object. Writes are
 * checked on disk by opening a second `JsonSettingsStore` on the same folder. `Stored` shows the
 * raw texts beneath the enum values.
 */
using Yume.Engine.Settings;
using Yume.Game.State;
using Yume.Game.Tests.Support;
using static Yume.Game.State.SaveController;
using Yume.Game.Scenes.Chapters;

namespace Yume.Game.Tests.State;

public sealed class SaveControllerTests
{
    [Fact]
    public void A_fresh_installation_reads_nowhere_no_items_and_full_health()
    {
        using var host = GameHost.Create();
        var store = new SaveController(host.Settings);
        // The first entry is the present scene and the second the last one.
        Assert.Equal(new[] { SceneNo.None, SceneNo.None }, store.get_Scene());
        Assert.Equal(PlaceNo.None, store.get_Place());
        Assert.Equal(
            (KeyItemStatus.None, KeyItemStatus.None, KeyItemStatus.None),
            (store.get_KeyItem1Status(), store.get_KeyItem2Status(), store.get_KeyItem3Status()));
        // Three is the answer for a missing count.
        Assert.Equal(3, store.get_KeyHpCount());
    }

    [Fact]
    public void Saving_a_new_scene_moves_the_old_one_to_last_scene_and_saving_it_again_changes_only_the_place()
    {
        using var host = GameHost.Create();
        new SaveController(host.Settings).save_Scene(SceneNo.Scene03, PlaceNo.Place02);
        Assert.Equal(("Place02", "", "stage03"), Stored(host.Settings));

        // The scene changes from 3 to 4, so `stage03` moves to the last scene.
        new SaveController(host.Settings).save_Scene(SceneNo.Scene04, PlaceNo.None);
        Assert.Equal(("None", "stage03", "stage04"), Stored(host.Settings));

        // The scene is the same, so the last scene must stay `stage03`. Moving it on each save
        // would make it `stage04` and lose where the player came from.
        new SaveController(host.Settings).save_Scene(SceneNo.Scene04, PlaceNo.Place01);
        Assert.Equal(("Place01", "stage03", "stage04"), Stored(host.Settings));
        Assert.Equal(new[] { SceneNo.Scene04, SceneNo.Scene03 }, new SaveController(host.Settings).get_Scene());
    }

    [Fact]
    public void Every_write_reaches_the_disk_at_once()
    {
        using var host = GameHost.Create();
        var store = new SaveController(host.Settings);
        store.save_Scene(SceneNo.SceneEnd02, PlaceNo.Place04);
        store.save_KeyItem2Status(KeyItemStatus.Level_75);
        store.save_KeyHpCount(2);

        // The file is read anew without any save made by the test, so the three writes above must
        // have saved by themselves.
        var reopened = new SaveController(new JsonSettingsStore(host.DataDir, host.Log));
        Assert.Equal(SceneNo.SceneEnd02, reopened.get_Scene()[0]);
        Assert.Equal(PlaceNo.Place04, reopened.get_Place());
        Assert.Equal(KeyItemStatus.Level_75, reopened.get_KeyItem2Status());
        Assert.Equal(2, reopened.get_KeyHpCount());
        Assert.Equal("stage_End02", host.Settings.GetString("Scene"));
    }

    /// <summary>
    /// The stored text must match the table exactly: another case or a trailing space is enough to
    /// read as no scene. No exception is thrown for such a text.
    /// </summary>
    [Theory]
    [InlineData("stage_end02")]
    [InlineData("Stage03")]
    [InlineData("stage03 ")]
    [InlineData("None")]
    public void Texts_outside_the_scene_table_read_as_no_scene(string text)
    {
        using var host = GameHost.Create();
        host.Settings.SetString("Scene", text);
        Assert.Equal(SceneNo.None, new SaveController(host.Settings).get_Scene()[0]);
    }

    /// <summary>
    /// A count out of range is not moved to the nearest bound: 0 reads as 3 and not as 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(0, 3)]
    [InlineData(-4, 3)]
    [InlineData(7, 3)]
    public void A_stored_hit_point_count_outside_one_to_three_reads_as_full_health(int stored, int read)
    {
        using var host = GameHost.Create();
        host.Settings.SetInt("KeyHpCount", stored);
        Assert.Equal(read, new SaveController(host.Settings).get_KeyHpCount());
    }

    [Fact]
    public void Storing_no_level_stores_nothing()
    {
        using var host = GameHost.Create();
        var store = new SaveController(host.Settings);
        store.save_KeyItem1Status(KeyItemStatus.Level_50);
        // Saving `None` is ignored and does not erase, so `Level_50` from the line before remains.
        // For item 3, which had no level, no key is created.
        store.save_KeyItem1Status(KeyItemStatus.None);
        store.save_KeyItem3Status(KeyItemStatus.None);
        Assert.Equal("Level_50", host.Settings.GetString("KeyItem1Status"));
        Assert.False(host.Settings.HasKey("KeyItem3Status"));
    }

    [Fact]
    public void Forgetting_the_progress_keeps_hit_points_and_completion_flags_and_is_not_saved_by_itself()
    {
        using var host = GameHost.Create();
        var store = new SaveController(host.Settings);
        // Two different scenes are saved so that the last scene, too, holds a real value before it
        // is forgotten.
        store.save_Scene(SceneNo.Scene05, PlaceNo.Place03);
        store.save_Scene(SceneNo.Scene04, PlaceNo.Place03);
        foreach (var save in new Action<KeyItemStatus>[] { store.save_KeyItem1Status, store.save_KeyItem2Status, store.save_KeyItem3Status })
        {
            save(KeyItemStatus.Level_100);
        }
        store.save_KeyHpCount(1);
        new SaveController02(host.Settings).complete_Event02_05_MeetMeiko();

        // The six progress keys go from memory only. The file keeps `stage04` until something
        // saves, so a caller that wants the deletion to last must make a write afterwards.
        store.deleteAllKeys();
        foreach (string key in new[] { "Scene", "LastScene", "Place", "KeyItem1Status", "KeyItem2Status", "KeyItem3Status" })
        {
            Assert.False(host.Settings.HasKey(key), key);
        }
        Assert.Equal(1, store.get_KeyHpCount());
        Assert.True(new SaveController02(host.Settings).completed_Event02_05_MeetMeiko());
        Assert.Equal("stage04", new JsonSettingsStore(host.DataDir, host.Log).GetString("Scene"));
    }

    /// <summary>
    /// Keys are compared with the enum's values in ascending order, so a scene added to `SceneNo`
    /// needs its entry at the matching place in `SceneDict`, and its text in the list here.
    /// </summary>
    [Fact]
    public void The_scene_table_lists_every_scene_in_order_with_the_endings_spelt_with_a_capital()
    {
        using var host = GameHost.Create();
        string[] expected =
        {
            "stage01", "stage02", "stage03", "stage04", "stage05", "stage06", "stage07", "stage08", "stage09",
            "stage_End01", "stage_End02", "stage_End03", "stage_End04", "stage_End05", "stage_End06", "None",
        };
        var dict = new SaveController(host.Settings).SceneDict;
        Assert.Equal(Enum.GetValues<SceneNo>(), dict.Keys);
        Assert.Equal(expected, dict.Values);
    }

    /// <summary>
    /// The fallback `?` stands for a key that is missing, which sets it apart from any text the
    /// controller stores in these tests.
    /// </summary>
    private static (string Place, string LastScene, string Scene) Stored(ISettingsStore settings) =>
        (settings.GetString("Place", "?"), settings.GetString("LastScene", "?"), settings.GetString("Scene", "?"));
}
