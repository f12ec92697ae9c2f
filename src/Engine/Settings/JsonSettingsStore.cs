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

    public JsonSettingsStore(string directory, ILog log)
    {
        _log = log;
        Directory.CreateDirectory(directory);
        FilePath = Path.Combine(directory, FileName);
        Load();
    }

    public string FilePath { get; }

    public string BackupPath => FilePath + ".bak";

    public IEnumerable<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out object? value) && value is string text ? text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out object? value) && value is int number ? number : defaultValue;

    public void SetString(string key, string value) => _values[key] = value ?? "";

    public void SetInt(string key, int value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    public void Save()
    {
        string json = JsonSerializer.Serialize(_values, WriteOptions);
        if (File.Exists(FilePath))
        {
            // The backup is replaced atomically too, so a kill at any moment leaves one whole file of each.
            WriteAtomically(BackupPath, File.ReadAllBytes(FilePath));
        }
        WriteAtomically(FilePath, Encoding.UTF8.GetBytes(json));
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
            return;
        }
        if (problem is null && !File.Exists(BackupPath))
        {
            return; // A first start: nothing stored yet.
        }
        string? keptAside = problem is null ? null : MoveAside(FilePath);
        if (TryRead(BackupPath, out values, out _))
        {
            Adopt(values);
            _log.Warn(problem is null
                ? $"Settings file {FilePath} is missing; restored from its backup."
                : $"Settings file {FilePath} is damaged ({problem}); kept it as {keptAside} and restored the backup.");
        }
        else if (problem is not null)
        {
            _log.Warn($"Settings file {FilePath} is damaged ({problem}) and has no usable backup; kept it as {keptAside} and started with empty settings.");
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
            using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions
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
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String)
                {
                    values[property.Name] = property.Value.GetString()!;
                }
                else if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int number))
                {
                    values[property.Name] = number;
                }
                else
                {
                    _log.Warn($"Settings file {path}: ignored key '{property.Name}', which holds neither text nor a whole number.");
                }
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            problem = e.Message.Split('\n')[0];
            return false;
        }
    }

    private static string MoveAside(string path)
    {
        string directory = Path.GetDirectoryName(path)!;
        string target = Path.Combine(directory, "settings.damaged.json");
        for (int n = 2; File.Exists(target); n++)
        {
            target = Path.Combine(directory, $"settings.damaged-{n}.json");
        }
        File.Move(path, target);
        return target;
    }
}
