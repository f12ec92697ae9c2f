using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Yume.Engine.Platform;

namespace Yume.Engine.Settings;

/// <summary>
/// Settings kept in a human-readable JSON object (key → string or integer). A save never leaves a half-written
/// file: the new text goes to a temporary file that is flushed and renamed over the old one, and the previous
/// file is kept as a backup. A damaged file never stops the game: it is moved aside and the backup, or an empty
/// store, takes its place.
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly ILog _log;

    /// <summary>Whether the file on disk is known to be a whole save, and so worth keeping as the backup.</summary>
    private bool _fileIsWhole;

    public JsonSettingsStore(string directory, ILog log)
    {
        _log = log;
        Directory.CreateDirectory(directory);
        FilePath = Path.Combine(directory, FileName);
        Load();
    }

    public string FilePath { get; }

    public string BackupPath => FilePath + ".bak";

    /// <summary>The keys as they stand now; a copy, so that a caller may delete keys while it goes through them.</summary>
    public IEnumerable<string> Keys => _values.Keys.ToArray();

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out object? value) && value is string text ? text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out object? value) && value is int number ? number : defaultValue;

    public void SetString(string key, string value) => _values[key] = value ?? "";

    public void SetInt(string key, int value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>
    /// Writes the values to disk. A save that fails (a full disk, a read-only folder) is reported in the log and
    /// the game goes on with the values in memory; the next save tries again.
    /// </summary>
    public void Save()
    {
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(_values, WriteOptions);
        try
        {
            if (_fileIsWhole && File.Exists(FilePath))
            {
                // The backup is replaced atomically too, so a kill at any moment leaves one whole file of each.
                WriteAtomically(BackupPath, File.ReadAllBytes(FilePath));
            }
            WriteAtomically(FilePath, json);
            _fileIsWhole = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Settings could not be saved to {FilePath}: {e.Message}");
        }
    }

    private static void WriteAtomically(string path, byte[] bytes)
    {
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    private void Load()
    {
        if (TryRead(FilePath, out Dictionary<string, object>? values, out string? problem))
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

    private void Adopt(Dictionary<string, object>? values)
    {
        foreach ((string key, object value) in values!)
        {
            _values[key] = value;
        }
    }

    /// <summary>Reads one settings file; false with a reason when it is damaged, false with none when it is absent.</summary>
    private bool TryRead(string path, out Dictionary<string, object>? values, out string? problem)
    {
        values = null;
        problem = null;
        if (!File.Exists(path))
        {
            return false;
        }
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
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
            values = new Dictionary<string, object>(StringComparer.Ordinal);
            var skipped = new List<string>();
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String)
                {
                    values[property.Name] = property.Value.GetString()!;
                }
                else if (AsWholeNumber(property.Value) is int number)
                {
                    values[property.Name] = number;
                }
                else
                {
                    skipped.Add(property.Name);
                }
            }
            if (skipped.Count > 0)
            {
                _log.Warn($"Settings file {path}: ignored {string.Join(", ", skipped.Select(k => $"'{k}'"))}, holding neither text nor a whole number.");
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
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

    /// <summary>Keeps a damaged file under a new name, never over an older damaged one.</summary>
    private static string MoveAside(string path)
    {
        string directory = Path.GetDirectoryName(path)!;
        string stem = Path.GetFileName(path) == FileName ? "settings.damaged" : "settings.backup.damaged";
        string target = Path.Combine(directory, stem + ".json");
        for (int n = 2; File.Exists(target); n++)
        {
            target = Path.Combine(directory, $"{stem}-{n}.json");
        }
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path} (it could not be moved: {e.Message})";
        }
    }
}
