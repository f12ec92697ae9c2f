/*
 * Checks that completion flags are kept as integers under fixed keys, last into a new run and are
 * forgotten or kept as a new game requires. `Flags` lists a store class, the suffix of its
 * `complete_` and `completed_` methods and the key; `Store` and `Call` turn such a row into real
 * calls by reflection. A new run is imitated by opening a second `JsonSettingsStore` on the host's
 * data folder, which sees only what has been saved to disk. Suffix and key are the same text
 * except for the two ceremony flags.
 */
using System.Reflection;
using Yume.Engine.Settings;
using Yume.Game.State;
using Yume.Game.Tests.Support;
using Yume.Game.Scenes.Chapters;
using Yume.Game.Scenes.Title;

namespace Yume.Game.Tests.State;

/// <summary>
/// The rows are plain text, so renaming a store class, a flag method or a key shows up when the
/// tests run and not when they compile. A new flag is covered only once it has a row in `Flags`.
/// </summary>
public sealed class FlagStoreTests
{
    /// <summary>Every store, each flag's operation suffix and the key it is stored under.</summary>
    public static TheoryData<string, string, string> Flags() => new()
    {
        { "SaveController00", "Event00_01_FirstStart", "Event00_01_FirstStart" },
        { "SaveController00", "PlayButton", "PlayButton" },
        { "SaveController02", "Event02_01_Prologue", "Event02_01_Prologue" },
        { "SaveController02", "Event02_05_MeetMeiko", "Event02_05_MeetMeiko" },
        { "SaveController02", "Event02_07_FindEnemies", "Event02_07_FindEnemies" },
        { "SaveController02", "Event02_08_FindCorpses", "Event02_08_FindCorpses" },
        { "SaveController03", "Event03_04_01_FindHole", "Event03_04_01_FindHole" },
        { "SaveController03", "Event03_04_03_FindHole", "Event03_04_03_FindHole" },
        { "SaveController03", "Event03_06_MeetFather", "Event03_06_MeetFather" },
        { "SaveController03", "Event03_07_FindSchoolBug", "Event03_07_FindSchoolBug" },
        { "SaveController03", "Event03_09_MeetDevil", "Event03_09_MeetDevil" },
        { "SaveController03", "Event03_10_MeetStranger", "Event03_10_MeetStranger" },
        { "SaveController04", "Event04_02_FindRabbitHouse", "Event04_02_FindRabbitHouse" },
        { "SaveController04", "Event04_03_FindRabbit1", "Event04_03_FindRabbit1" },
        { "SaveController04", "Event04_04_FindRabbit2", "Event04_04_FindRabbit2" },
        { "SaveController04", "Event04_08_EnterGymnasium", "Event04_08_EnterGymnasium" },
        { "SaveController04", "Event04_09_FindBusstop", "Event04_09_FindBusstop" },
        { "SaveController04", "Event04_11_EnterCeremony1", "Event04_11_01EnterCeremony1" },
        { "SaveController04", "Event04_11_EnterCeremony2", "Event04_11_01EnterCeremony2" },
        { "SaveController04", "Event04_19_Suicide", "Event04_19_Suicide" },
        { "SaveController05", "Event05_04_TakeEnemy", "Event05_04_TakeEnemy" },
        { "SaveController05", "Event05_06_TalkClassmate", "Event05_06_TalkClassmate" },
        { "SaveController05", "Event05_07_01_MeetDevil", "Event05_07_01_MeetDevil" },
        { "SaveController05", "Event05_09_GetOnTrain", "Event05_09_GetOnTrain" },
        { "SaveController05", "Event05_10_GetOffTrain", "Event05_10_GetOffTrain" },
        { "SaveController05", "Event05_11_MeetRyotaro", "Event05_11_MeetRyotaro" },
        { "SaveController05", "Event05_12_PlayBaseball", "Event05_12_PlayBaseball" },
        { "SaveController07", "Event07_04_SacrificeRabbit", "Event07_04_SacrificeRabbit" },
        { "SaveController07", "Event07_05_FindSchool", "Event07_05_FindSchool" },
        { "SaveController07", "Event07_06_FindLetter1", "Event07_06_FindLetter1" },
        { "SaveController07", "Event07_07_FindLetter2", "Event07_07_FindLetter2" },
        { "SaveController07", "Event07_08_MoveMeiko", "Event07_08_MoveMeiko" },
        { "SaveController07", "Event07_11_AskRyotaro", "Event07_11_AskRyotaro" },
        { "SaveController08", "Event08_01_MoveWorld", "Event08_01_MoveWorld" },
        { "SaveController_End01", "Event_End01_01_Ending", "Event_End01_01_Ending" },
        { "SaveController_End02", "Event_End02_01_Ending", "Event_End02_01_Ending" },
        { "SaveController_End03", "Event_End03_01_Ending", "Event_End03_01_Ending" },
        { "SaveController_End04", "Event_End04_01_Ending", "Event_End04_01_Ending" },
        { "SaveController_End05", "Event_End05_01_Ending", "Event_End05_01_Ending" },
        { "SaveController_End06", "Event_End06_01_Ending", "Event_End06_01_Ending" },
    };

    /// <summary>
    /// The stores that a new game clears. The ending stores are not among them, which is why their
    /// flags survive below. A chapter store that gets rows in `Flags` must be named here too, or
    /// its flags stay set and the new-game test fails.
    /// </summary>
    private static readonly string[] ChapterStores =
        { "SaveController00", "SaveController02", "SaveController03", "SaveController04", "SaveController05", "SaveController07", "SaveController08" };

    /// <summary>
    /// Looks the class up by its bare name in the assembly that holds `SaveController`. `Single`
    /// throws when no type or more than one has that name, and the cast fails for a class not
    /// derived from `SaveController`. The class needs a public constructor that accepts the
    /// settings store alone.
    /// </summary>
    private static SaveController Store(string name, ISettingsStore settings) =>
        (SaveController)Activator.CreateInstance(typeof(SaveController).Assembly.GetTypes().Single(type => type.Name == name), settings)!;

    /// <summary>
    /// `DeclaredOnly` limits the search to methods written in the store's own class, so
    /// `deleteAllKeys` runs a chapter's own version and cannot fall back on an inherited one. A
    /// name that is not found gives null, and the test fails with a `NullReferenceException`. The
    /// result is a boxed bool for `completed_` and null for a method that returns nothing.
    /// </summary>
    private static object? Call(SaveController store, string operation) =>
        store.GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)!.Invoke(store, null);

    /// <summary>
    /// A new store object is made for each call, so a flag cannot live in an instance field and has
    /// to pass through the settings.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flags))]
    public void Each_flag_is_the_integer_one_under_its_own_key_and_lasts_into_the_next_run(string storeName, string flag, string key)
    {
        using var host = GameHost.Create();
        Assert.False((bool)Call(Store(storeName, host.Settings), "completed_" + flag)!);

        // Completing twice must leave 1, where a counter would reach 2.
        Call(Store(storeName, host.Settings), "complete_" + flag);
        Call(Store(storeName, host.Settings), "complete_" + flag);

        // The test makes no save of its own, so `complete_` must have written the file.
        var nextRun = new JsonSettingsStore(host.DataDir, host.Log);
        Assert.Equal(1, nextRun.GetInt(key));
        Assert.True((bool)Call(Store(storeName, nextRun), "completed_" + flag)!);
    }

    /// <summary>
    /// Having the key is not enough; its value must be above zero. Both 0 and -1 sit under the
    /// right key and still read as not completed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_flag_holding_nothing_positive_is_not_completed(int value)
    {
        using var host = GameHost.Create();
        host.Settings.SetInt("Event03_09_MeetDevil", value);
        Assert.False(new SaveController03(host.Settings).completed_Event03_09_MeetDevil());
    }

    /// <summary>
    /// The keys in use are `Event04_11_01EnterCeremony1` and its twin, with nothing between 01 and
    /// Enter. Flags stored under the more regular spelling stay unseen, and changing the key in the
    /// store would lose sight of flags already saved under the present one.
    /// </summary>
    [Fact]
    public void The_ceremony_flags_do_not_see_a_key_spelt_with_an_underscore_before_enter()
    {
        using var host = GameHost.Create();
        host.Settings.SetInt("Event04_11_01_EnterCeremony1", 1);
        host.Settings.SetInt("Event04_11_01_EnterCeremony2", 1);
        var store = new SaveController04(host.Settings);
        Assert.False(store.completed_Event04_11_EnterCeremony1());
        Assert.False(store.completed_Event04_11_EnterCeremony2());
    }

    [Fact]
    public void A_new_game_forgets_every_chapter_flag_but_keeps_the_endings_and_the_hit_points()
    {
        using var host = GameHost.Create();
        // All flags are set first, so that a key missing at the end was deleted and not merely
        // never written.
        foreach (object?[] row in Flags())
        {
            Call(Store((string)row[0]!, host.Settings), "complete_" + (string)row[1]!);
        }
        // 2 differs from the 3 that an unset count reads as, so a forgotten count could not pass
        // for a kept one.
        new SaveController(host.Settings).save_KeyHpCount(2);

        // The title's new game: the progress keys, then each chapter store's flags, then the first-start flag saves it all.
        new SaveController(host.Settings).deleteAllKeys();
        foreach (string name in ChapterStores)
        {
            Call(Store(name, host.Settings), "deleteAllKeys");
        }
        // This completion writes the file, and with it the deletions made before. It has to come
        // last: clearing `SaveController00` afterwards would remove the flag again.
        new SaveController00(host.Settings).complete_Event00_01_FirstStart();

        var nextRun = new JsonSettingsStore(host.DataDir, host.Log);
        foreach (object?[] row in Flags())
        {
            // Ending keys were left alone and the first-start key was deleted and set again, so
            // these must be present and the others absent. `PlayButton`, for example, belongs to
            // `SaveController00` and must be gone. The key is passed as the message to name the
            // row that fails.
            bool ending = ((string)row[0]!).StartsWith("SaveController_End", StringComparison.Ordinal);
            bool firstStart = (string)row[1]! == "Event00_01_FirstStart";
            Assert.True(ending || firstStart ? nextRun.HasKey((string)row[2]!) : !nextRun.HasKey((string)row[2]!), (string)row[2]!);
        }
        Assert.Equal(2, nextRun.GetInt("KeyHpCount"));
    }

    [Fact]
    public void The_title_forgets_a_gallery_replay_without_saving()
    {
        using var host = GameHost.Create();
        var store = new SaveController00(host.Settings);
        store.complete_PlayButton();
        // Only the settings in memory change here. The flag is off in this run, while the file
        // written by `complete_PlayButton` still holds the key.
        store.delete_PlayButton();
        Assert.False(store.completed_PlayButton());
        Assert.True(new JsonSettingsStore(host.DataDir, host.Log).HasKey("PlayButton"));
    }
}
