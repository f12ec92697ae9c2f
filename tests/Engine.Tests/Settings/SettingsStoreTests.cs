using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Yume.Engine.Platform;
using Yume.Engine.Settings;

namespace Yume.Engine.Tests.Settings;

/// <summary>
/// Every test runs over both of the store's file layers: the system calls it makes itself on Linux, and .NET's
/// file API it uses on the other systems.
/// </summary>
public abstract class SettingsStoreTests : IDisposable
{
    public sealed class OverThisSystemsCalls() : SettingsStoreTests(IFileCalls.ForThisSystem)
    {
        /// <summary>
        /// The game saves at every hit point and flag: once warmed up, a save of a changed value makes no garbage,
        /// its backup, its flushes to disk and the flush of the folder included. On Linux only: elsewhere the store
        /// saves through .NET's file objects.
        /// </summary>
        [Fact]
        public void A_save_of_a_changed_value_allocates_nothing_once_warmed_up()
        {
            int syncs = 0;
            string? synced = null;
            var store = new JsonSettingsStore(_dir, _log, folder => (syncs, synced) = (syncs + 1, folder), flushToDisk: true, _files);
            for (int i = 0; i < 40; i++)
            {
                store.SetString($"Event{i:00}", new string('夢', i));
            }
            string[] scenes = { "stage02", "stage03" };
            long allocated = 0;
            for (int save = 0; save < 12; save++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                store.SetInt("KeyHpCount", 10 + save);
                store.SetString("Scene", scenes[save % 2]);
                store.Save();
                // The first two grow the kept buffers to the text's size: the first save has no backup to keep.
                allocated += save < 2 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
            }

            if (_files is LinuxFileCalls)
            {
                Assert.Equal(0, allocated);
            }
            JsonSettingsStore reopened = Open();
            Assert.Equal((21, "stage03", new string('夢', 39)), (reopened.GetInt("KeyHpCount"), reopened.GetString("Scene"), reopened.GetString("Event39")));
            using JsonDocument backup = JsonDocument.Parse(File.ReadAllBytes(BackupFile));
            Assert.Equal(20, backup.RootElement.GetProperty("KeyHpCount").GetInt32());
            Assert.Equal((12, _dir), (syncs, synced));
            Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
            Assert.Empty(_log.Lines);
        }
    }

    public sealed class OverDotNetFiles() : SettingsStoreTests(new DotNetFileCalls());

    private readonly string _dir = Directory.CreateTempSubdirectory("yume-settings-").FullName;
    private readonly MemoryLog _log = new();
    private readonly IFileCalls _files;

    private SettingsStoreTests(IFileCalls files) => _files = files;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private JsonSettingsStore Open() => new(_dir, _log, files: _files);

    private string MainFile => Path.Combine(_dir, JsonSettingsStore.FileName);

    private string BackupFile => MainFile + ".bak";

    [Fact]
    public void Values_read_back_by_type_and_a_mismatch_or_a_missing_key_reads_the_default()
    {
        JsonSettingsStore store = Open();
        store.SetString("Scene", "Scene02");
        store.SetInt("KeyHpCount", 2);
        Assert.Equal("Scene02", store.GetString("Scene"));
        Assert.Equal(2, store.GetInt("KeyHpCount", 3));
        Assert.Equal(5, store.GetInt("Scene", 5));
        Assert.Equal("none", store.GetString("KeyHpCount", "none"));
        Assert.Equal(3, store.GetInt("Missing", 3));
        Assert.True(store.HasKey("Scene"));
        foreach (string key in store.Keys)
        {
            store.DeleteKey(key); // clearing the store key by key is allowed
        }
        Assert.Empty(store.Keys);
    }

    [Fact]
    public void A_deletion_shows_at_once_but_reaches_the_disk_only_with_the_next_save()
    {
        JsonSettingsStore store = Open();
        store.SetInt("Event02_05", 1);
        store.SetString("Place", "Place01");
        store.Save();
        store.DeleteKey("Event02_05");
        Assert.False(store.HasKey("Event02_05"));
        Assert.Equal(1, Open().GetInt("Event02_05"));
        store.Save();
        JsonSettingsStore reopened = Open();
        Assert.False(reopened.HasKey("Event02_05"));
        Assert.Equal("Place01", reopened.GetString("Place"));
    }

    [Fact]
    public void The_file_is_a_readable_json_object_and_each_save_keeps_the_previous_one_as_the_backup()
    {
        JsonSettingsStore store = Open();
        store.SetString("Scene", "夢の町");
        store.SetInt("KeyHpCount", 3);
        store.Save();
        store.SetInt("KeyHpCount", 1);
        store.Save();
        string text = File.ReadAllText(MainFile);
        Assert.Contains("\"Scene\": \"夢の町\"", text);
        using JsonDocument backup = JsonDocument.Parse(File.ReadAllText(BackupFile));
        Assert.Equal(3, backup.RootElement.GetProperty("KeyHpCount").GetInt32());
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Fact]
    public void A_save_that_changes_nothing_leaves_both_files_as_they_are_and_allocates_nothing()
    {
        JsonSettingsStore store = Open();
        store.SetString("Scene", "Scene01");
        store.Save();
        store.SetInt("KeyHpCount", 2);
        store.Save();
        store.Save(); // warmed up: the writer's buffer has grown to the text's size
        long before = GC.GetAllocatedBytesForCurrentThread();
        store.Save();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Written again, the backup would hold hit points too.
        using (JsonDocument backup = JsonDocument.Parse(File.ReadAllText(BackupFile)))
        {
            Assert.False(backup.RootElement.TryGetProperty("KeyHpCount", out _));
        }
        Assert.Equal(0, allocated);
        File.Delete(MainFile);
        store.Save(); // the file gone from under it is written again
        Assert.Equal(2, Open().GetInt("KeyHpCount"));
    }

    /// <summary>
    /// The files on players' disks were written by the serializer: a save writes the same bytes for the same values,
    /// in the same order after deletions, with text that needs escaping and text that must stay readable.
    /// </summary>
    [Fact]
    public void The_file_holds_exactly_what_the_serializer_writes_for_the_same_values()
    {
        var options = new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        var expected = new Dictionary<string, object>(StringComparer.Ordinal);
        JsonSettingsStore store = Open();
        store.Save();
        Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(expected, options), File.ReadAllBytes(MainFile));

        object[] values =
        {
            "夢の町へ、ようこそ。", 0, -1, int.MaxValue, int.MinValue, "", "\"quoted\" \\ back\\slash", "line\nbreak\ttab\r\b\f",
            "\u0001\u001f\u007f", "<tag> & 'apostrophe' +", "😀 and a lone \ud800 half", "\u2028\u2029", "ｶﾀｶﾅ、全角！",
        };
        for (int i = 0; i < values.Length; i++)
        {
            string key = i % 4 == 1 ? $"キー{i}\"" : $"Key{i:00}";
            expected[key] = values[i];
            if (values[i] is string text)
            {
                store.SetString(key, text);
            }
            else
            {
                store.SetInt(key, (int)values[i]);
            }
        }
        // A deleted key's place is taken by the next new one, in the dictionary the serializer was given as here.
        expected.Remove("Key02");
        store.DeleteKey("Key02");
        expected["Later"] = 7;
        store.SetInt("Later", 7);
        store.Save();

        Assert.Equal(Encoding.UTF8.GetString(JsonSerializer.SerializeToUtf8Bytes(expected, options)), File.ReadAllText(MainFile));
        Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(expected, options), File.ReadAllBytes(MainFile));
    }

    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", Array.Empty<byte>() },
        { "cut short", Encoding.UTF8.GetBytes("{ \"Scene\": \"Sce") },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "not text", new byte[] { 0xFF, 0xFE, 0x00, 0x7B, 0x80, 0x81 } },
        { "zeros after a crash", new byte[64] },
        // Whole, but far beyond what the game writes: reading and rewriting it would stall every save.
        { "too large", Encoding.UTF8.GetBytes($"{{ \"Scene\": \"{new string('x', 2 * 1024 * 1024)}\" }}") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_way_to_the_backup_and_is_kept_aside_with_one_log_line(string what, byte[] damaged)
    {
        JsonSettingsStore store = Open();
        store.SetString("Scene", "Scene03");
        store.Save();
        store.SetString("Scene", "Scene04");
        store.Save();
        File.WriteAllBytes(MainFile, damaged);

        JsonSettingsStore recovered = Open();
        Assert.Equal("Scene03", recovered.GetString("Scene"));
        (LogLevel level, string message) = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains("damaged", message);
        string aside = Path.Combine(_dir, "settings.damaged.json");
        Assert.True(File.Exists(aside), $"the {what} file was not kept aside");
        Assert.Equal(damaged, File.ReadAllBytes(aside));

        recovered.Save(); // the next save must not put the damaged text into the backup
        Assert.Equal("Scene03", Open().GetString("Scene"));
        using JsonDocument backup = JsonDocument.Parse(File.ReadAllBytes(BackupFile));
        Assert.Equal("Scene03", backup.RootElement.GetProperty("Scene").GetString());
    }

    [Fact]
    public void Without_a_usable_backup_a_damaged_store_starts_empty_and_keeps_both_files()
    {
        File.WriteAllText(MainFile, "{ broken");
        File.WriteAllText(BackupFile, "also broken");
        JsonSettingsStore store = Open();
        Assert.Empty(store.Keys);
        Assert.Single(_log.Lines);
        Assert.True(File.Exists(Path.Combine(_dir, "settings.damaged.json")));
        Assert.True(File.Exists(Path.Combine(_dir, "settings.backup.damaged.json")));

        File.WriteAllText(MainFile, "nonsense");
        Assert.Empty(Open().Keys); // a second damaged file never overwrites the first one kept
        Assert.True(File.Exists(Path.Combine(_dir, "settings.damaged-2.json")));
    }

    [Fact]
    public void A_missing_file_is_restored_from_its_backup()
    {
        File.WriteAllText(BackupFile, "{ \"Scene\": \"Scene05\" }");
        Assert.Equal("Scene05", Open().GetString("Scene"));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void Hand_edited_entries_of_the_wrong_kind_are_skipped_and_the_rest_is_kept()
    {
        File.WriteAllText(MainFile, "\uFEFF{\n  // edited by hand\n  \"Scene\": \"Scene06\",\n  \"KeyHpCount\": 3.0,\n  \"Place\": null,\n  \"KeyItem1Status\": true,\n  \"Big\": 1e12,\n  \"Half\": 1.5,\n  \"Event06_01\": 1,\n}\n");
        JsonSettingsStore store = Open();
        Assert.Equal("Scene06", store.GetString("Scene"));
        Assert.Equal(3, store.GetInt("KeyHpCount"));
        Assert.Equal(1, store.GetInt("Event06_01"));
        Assert.Equal(new[] { "Event06_01", "KeyHpCount", "Scene" }, store.Keys.Order());
        (LogLevel _, string message) = Assert.Single(_log.Lines);
        Assert.Contains("'Place', 'KeyItem1Status', 'Big', 'Half'", message);

        // The next save leaves the ignored entries out; the file as the player left it stays aside.
        byte[] original = File.ReadAllBytes(MainFile);
        store.Save();
        store.Save();
        string aside = Path.Combine(_dir, "settings.damaged.json");
        Assert.Contains(aside, message);
        Assert.Equal(original, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_folder_where_the_file_belongs_is_named_as_such_moved_aside_and_saving_goes_on()
    {
        Directory.CreateDirectory(MainFile);
        File.WriteAllText(Path.Combine(MainFile, "inside.txt"), "someone's");
        JsonSettingsStore store = Open();
        (LogLevel level, string message) = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains("folder", message);
        Assert.Equal("someone's", File.ReadAllText(Path.Combine(_dir, "settings.damaged.json", "inside.txt")));

        store.SetString("Scene", "Scene07");
        store.Save();
        Assert.Equal("Scene07", Open().GetString("Scene"));
        Assert.Single(_log.Lines);
    }

    [Theory]
    [InlineData(".bak", 1)]     // the backup's own name is a folder: one warning, however many saves follow
    [InlineData(".bak.tmp", 0)] // a name a backup could be written under first is taken: no matter
    public void A_backup_that_cannot_be_written_never_keeps_the_save_from_being_written(string taken, int warnings)
    {
        JsonSettingsStore store = Open();
        store.SetString("Scene", "Scene01");
        store.Save();
        Directory.CreateDirectory(MainFile + taken);
        store.SetString("Scene", "Scene02");
        store.Save();
        store.SetString("Scene", "Scene03");
        store.Save();

        Assert.Equal("Scene03", Open().GetString("Scene"));
        Assert.Equal(warnings, _log.Lines.Count);
        Assert.All(_log.Lines, l => Assert.Equal((LogLevel.Warning, true), (l.Level, l.Message.Contains("backup"))));
    }

    [Theory]
    [InlineData(".tmp")]
    [InlineData(".bak.tmp")]
    public void A_link_planted_where_a_save_could_write_first_is_never_written_through(string planted) => NeverWrittenThrough(victim =>
    {
        JsonSettingsStore store = Open();
        store.SetInt("KeyHpCount", 3);
        store.Save();
        File.CreateSymbolicLink(MainFile + planted, victim);
        store.SetInt("KeyHpCount", 2);
        store.Save();

        Assert.Equal(2, Open().GetInt("KeyHpCount"));
    });

    /// <summary>A save keeps its temporary name from one save to the next; one found taken is never written through, and another is drawn.</summary>
    [Fact]
    public void A_link_planted_under_the_temporary_name_kept_is_never_written_through() => NeverWrittenThrough(victim =>
    {
        var file = new AtomicFile(MainFile, _files);
        file.Replace("{ \"Round\": 1 }"u8, flushToDisk: true);
        string kept = file.TemporaryPath;
        File.CreateSymbolicLink(kept, victim);
        file.Replace("{ \"Round\": 2 }"u8, flushToDisk: true);

        Assert.Equal("{ \"Round\": 2 }", File.ReadAllText(MainFile));
        Assert.NotEqual(kept, file.TemporaryPath);
        Assert.Equal(victim, new FileInfo(kept).LinkTarget);
    });

    /// <summary>Runs <paramref name="plantAndSave"/> with a file outside the settings folder, which must be left as it was.</summary>
    private static void NeverWrittenThrough(Action<string> plantAndSave)
    {
        string outside = Directory.CreateTempSubdirectory("yume-outside-").FullName;
        try
        {
            string victim = Path.Combine(outside, "victim.txt");
            File.WriteAllText(victim, "keep me");
            plantAndSave(victim);
            Assert.Equal("keep me", File.ReadAllText(victim));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void A_linked_file_is_saved_beside_the_file_it_points_to_and_stays_a_link()
    {
        string elsewhere = Directory.CreateTempSubdirectory("yume-linked-").FullName;
        try
        {
            string target = Path.Combine(elsewhere, "saves.json");
            File.WriteAllText(target, "{ \"Scene\": \"Scene04\" }");
            File.CreateSymbolicLink(MainFile, target);
            JsonSettingsStore store = Open();
            Assert.Equal("Scene04", store.GetString("Scene"));
            store.SetString("Scene", "Scene05");
            store.Save();

            Assert.Equal(target, new FileInfo(MainFile).LinkTarget);
            using JsonDocument saved = JsonDocument.Parse(File.ReadAllBytes(target));
            Assert.Equal("Scene05", saved.RootElement.GetProperty("Scene").GetString());
            using JsonDocument backup = JsonDocument.Parse(File.ReadAllBytes(BackupFile));
            Assert.Equal("Scene04", backup.RootElement.GetProperty("Scene").GetString());
            Assert.Empty(Directory.GetFiles(elsewhere, "*.tmp"));
            Assert.Empty(_log.Lines);
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_the_game_keeps_its_values()
    {
        JsonSettingsStore store = Open();
        store.SetInt("KeyHpCount", 2);
        Directory.CreateDirectory(MainFile); // nothing can be renamed over a folder
        store.Save();
        Assert.Equal(2, store.GetInt("KeyHpCount"));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("could not be saved"));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
        Directory.Delete(MainFile);
        store.Save();
        Assert.Equal(2, Open().GetInt("KeyHpCount"));
    }
}
