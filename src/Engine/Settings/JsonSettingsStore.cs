using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Yume.Engine.Platform;

namespace Yume.Engine.Settings;

/// <summary>
/// Settings kept in a human-readable JSON object (key → string or integer). A save never leaves a half-written
/// file: the new text goes to a fresh temporary file of its own that is flushed and renamed over the old one, and
/// the previous file is kept as a backup. A damaged file never stops the game: it is moved aside and the backup,
/// or an empty store, takes its place.
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>
    /// A settings file holds a few hundred short entries, some kilobytes. One far larger is not the game's, and
    /// reading and rewriting it at every save would stall the frame; it is refused like a damaged one.
    /// </summary>
    public const long MaxFileBytes = 1024 * 1024;

    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private readonly ILog _log;
    private readonly Action<string>? _syncFolder;
    private readonly bool _flushToDisk;
    private readonly IFileCalls _files;
    private readonly AtomicFile _file;
    private readonly AtomicFile _backup;

    /// <summary>The file settings.json last pointed to, where the player made it a link.</summary>
    private AtomicFile? _linkedFile;

    /// <summary>Whether the file on disk is known to be a whole save, and so worth keeping as the backup.</summary>
    private bool _fileIsWhole;

    /// <summary>Whether the last save could not keep the backup, so that a backup that keeps failing is told once.</summary>
    private bool _backupFailed;

    /// <summary>The text this store last wrote whole, to tell a save that would change nothing on disk; kept, as the text is.</summary>
    private readonly ArrayBufferWriter<byte> _saved = new();

    /// <summary>Where a save writes its text first; kept, so that a save that changes nothing allocates nothing.</summary>
    private readonly ArrayBufferWriter<byte> _text = new();
    private readonly Utf8JsonWriter _writer;

    /// <summary>The previous file, read to become the backup; kept, as the text is.</summary>
    private readonly ArrayBufferWriter<byte> _previous = new();

    /// <param name="syncFolder">
    /// Makes the renames in a folder durable (the folder's entries flushed to disk), so that a power cut after a
    /// save keeps either the old or the new file; null where only a killed process matters.
    /// </param>
    /// <param name="flushToDisk">
    /// Whether each file written waits for the disk to hold it before it is renamed into place, so that a power cut
    /// keeps a whole file. The system keeps what a killed process wrote either way: false where only that matters, for
    /// a store in a folder that lives as long as one test, whose saves would otherwise each wait for the disk twice.
    /// </param>
    /// <param name="files">The calls the files are read and written with; null for this system's own, as the game does.</param>
    public JsonSettingsStore(string directory, ILog log, Action<string>? syncFolder = null, bool flushToDisk = true, IFileCalls? files = null)
    {
        _log = log;
        _syncFolder = syncFolder;
        _flushToDisk = flushToDisk;
        _files = files ?? IFileCalls.ForThisSystem;
        _writer = new Utf8JsonWriter(_text, new JsonWriterOptions
        {
            Indented = true,
            // Japanese text stays readable in the file, as the player sees it.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
        Directory.CreateDirectory(directory);
        _file = new AtomicFile(Path.Combine(directory, FileName), _files);
        _backup = new AtomicFile(_file.Path + ".bak", _files);
        Load();
    }

    public string FilePath => _file.Path;

    public string BackupPath => _backup.Path;

    /// <summary>The keys as they stand now; a copy, so that a caller may delete keys while it goes through them.</summary>
    public IEnumerable<string> Keys => _values.Keys.ToArray();

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out SettingValue value) && value.Text is { } text ? text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out SettingValue value) && value.Text is null ? value.Number : defaultValue;

    public void SetString(string key, string value) => _values[key] = SettingValue.Of(value ?? "");

    public void SetInt(string key, int value) => _values[key] = SettingValue.Of(value);

    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>
    /// Writes the values to disk. A save that fails (a full disk, a read-only folder) is reported in the log and
    /// the game goes on with the values in memory; the next save tries again. A backup that cannot be kept is a
    /// warning, never a reason to leave the save unwritten. A save that would write the very text this store last
    /// wrote, to a file still there, is skipped: the game saves at every scene start and every hit point, and
    /// each write waits for the disk twice.
    /// </summary>
    public void Save()
    {
        ReadOnlySpan<byte> json = WriteText();
        if (_fileIsWhole && json.SequenceEqual(_saved.WrittenSpan) && File.Exists(FilePath))
        {
            return;
        }
        try
        {
            AtomicFile target = SaveTarget();
            if (_fileIsWhole && File.Exists(target.Path))
            {
                KeepBackup(target.Path);
            }
            target.Replace(json, _flushToDisk);
            _fileIsWhole = true;
            _saved.ResetWrittenCount();
            _saved.Write(json);
            // One flush of the folder makes its renames durable, the backup's beside the file included.
            _syncFolder?.Invoke(target.Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Settings could not be saved to {FilePath}: {e.Message}");
        }
    }

    /// <summary>
    /// The values as JSON text, written entry by entry into the kept buffer: byte for byte what the serializer makes
    /// of the same dictionary (the files on players' disks are in that form), without the garbage it makes.
    /// </summary>
    private ReadOnlySpan<byte> WriteText()
    {
        _text.ResetWrittenCount();
        _writer.Reset();
        _writer.WriteStartObject();
        foreach ((string key, SettingValue value) in _values)
        {
            if (value.Text is { } text)
            {
                _writer.WriteString(key, text);
            }
            else
            {
                _writer.WriteNumber(key, value.Number);
            }
        }
        _writer.WriteEndObject();
        _writer.Flush();
        return _text.WrittenSpan;
    }

    /// <summary>
    /// The file a save replaces: settings.json itself, or, where the player made it a link, the file the link
    /// points to, so that the link stays and nothing is ever written through it.
    /// </summary>
    private AtomicFile SaveTarget()
    {
        if (!_files.IsLink(FilePath))
        {
            return _file;
        }
        string target = File.ResolveLinkTarget(FilePath, returnFinalTarget: true)!.FullName;
        if (_linkedFile?.Path != target)
        {
            _linkedFile = new AtomicFile(target, _files);
        }
        return _linkedFile;
    }

    private void KeepBackup(string target)
    {
        try
        {
            // The backup is replaced atomically too, so a kill at any moment leaves one whole file of each.
            _files.ReadBounded(target, MaxFileBytes, _previous);
            _backup.Replace(_previous.WrittenSpan, _flushToDisk);
            _backupFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            if (!_backupFailed)
            {
                _log.Warn($"The settings backup {BackupPath} could not be written ({e.Message}); the settings are saved without it.");
            }
            _backupFailed = true;
        }
    }

    /// <summary>
    /// Deletes the temporary files that saves killed half-way left in <paramref name="directory"/>. Only for the
    /// one game that holds the folder: another's save in progress would lose its file.
    /// </summary>
    public static void RemoveLeftovers(string directory)
    {
        try
        {
            foreach (string leftover in Directory.EnumerateFiles(directory, FileName + ".*.tmp"))
            {
                File.Delete(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover that cannot be deleted does no harm: no save uses its name again.
        }
    }

    private void Load()
    {
        if (TryRead(FilePath, out Dictionary<string, SettingValue>? values, out string? problem))
        {
            Adopt(values);
            _fileIsWhole = true;
            return;
        }
        if (problem is null && !File.Exists(BackupPath))
        {
            return; // A first start: nothing stored yet.
        }
        string? keptAside = problem is null ? null : MoveAside(FilePath);
        string damage = problem is null ? "is missing" : $"is damaged ({problem}); kept it as {keptAside}";
        if (TryRead(BackupPath, out values, out string? backupProblem))
        {
            Adopt(values);
            _log.Warn($"Settings file {FilePath} {damage} and restored the backup.");
        }
        else if (backupProblem is null)
        {
            _log.Warn($"Settings file {FilePath} {damage}; there is no backup, so the game starts with empty settings.");
        }
        else
        {
            string backupAside = MoveAside(BackupPath);
            _log.Warn($"Settings file {FilePath} {damage}; its backup is damaged too ({backupProblem}), kept as {backupAside}; the game starts with empty settings.");
        }
    }

    private void Adopt(Dictionary<string, SettingValue>? values)
    {
        foreach ((string key, SettingValue value) in values!)
        {
            _values[key] = value;
        }
    }

    /// <summary>Reads one settings file; false with a reason when it is damaged, false with none when it is absent.</summary>
    private bool TryRead(string path, out Dictionary<string, SettingValue>? values, out string? problem)
    {
        values = null;
        problem = null;
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return false;
        }
        if (BoundedFile.Problem(path, MaxFileBytes) is { } unfit)
        {
            problem = $"it {unfit}";
            return false;
        }
        try
        {
            byte[] bytes = BoundedFile.Read(path, MaxFileBytes);
            // Editors on some systems start a UTF-8 file with a byte-order mark; it is not part of the JSON.
            int start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
            using JsonDocument document = JsonDocument.Parse(bytes.AsMemory(start), new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not a JSON object";
                return false;
            }
            values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
            var skipped = new List<string>();
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String)
                {
                    values[property.Name] = SettingValue.Of(property.Value.GetString()!);
                }
                else if (AsWholeNumber(property.Value) is int number)
                {
                    values[property.Name] = SettingValue.Of(number);
                }
                else
                {
                    skipped.Add(property.Name);
                }
            }
            if (skipped.Count > 0)
            {
                // The next save leaves them out, so the file as the player left it is kept aside first.
                _log.Warn($"Settings file {path}: ignored {string.Join(", ", skipped.Select(k => $"'{k}'"))}, holding neither text nor a whole number; the file as it was is kept as {KeepCopy(path, bytes)}.");
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException or InvalidDataException)
        {
            problem = e.Message.Split('\n')[0];
            return false;
        }
    }

    /// <summary>A number that a person may have written as 3 or 3.0; null for anything else.</summary>
    private static int? AsWholeNumber(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number)
        {
            return null;
        }
        if (value.TryGetInt32(out int number))
        {
            return number;
        }
        return value.TryGetDouble(out double real) && real == System.Math.Floor(real) && real is >= int.MinValue and <= int.MaxValue
            ? (int)real
            : null;
    }

    /// <summary>Keeps a damaged file (or folder) under a new name, never over an older damaged one.</summary>
    private static string MoveAside(string path)
    {
        string target = AsideName(path);
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, target);
            }
            else
            {
                File.Move(path, target);
            }
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path} (it could not be moved: {e.Message})";
        }
    }

    /// <summary>Keeps a copy of a file that is read only in part, as <see cref="MoveAside"/> keeps a damaged one.</summary>
    private static string KeepCopy(string path, byte[] bytes)
    {
        string target = AsideName(path);
        try
        {
            using var copy = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            copy.Write(bytes);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path} only (a copy could not be written: {e.Message})";
        }
    }

    /// <summary>A free name beside the settings for a file kept aside.</summary>
    private static string AsideName(string path)
    {
        string directory = Path.GetDirectoryName(path)!;
        string stem = Path.GetFileName(path) == FileName ? "settings.damaged" : "settings.backup.damaged";
        string target = Path.Combine(directory, stem + ".json");
        for (int n = 2; Path.Exists(target); n++)
        {
            target = Path.Combine(directory, $"{stem}-{n}.json");
        }
        return target;
    }
}
