using System.Text.Json;
using Yume.Engine;
using Yume.Engine.Content;
using Yume.Engine.Platform;

namespace Yume.Game.Dialogue;

/// <summary>
/// The words of one scene's bubbles, read from content/text/ja/&lt;scene&gt;.jsonc: a JSON object mapping a bubble
/// step's process identifier to its records, each an array of pages:
/// <c>{"Event02_03_SmallTalkevent2": [["page 1", "page 2"], ["page 1"]]}</c>.
/// Scripts keep the portraits and tints in code and take the words from here, building each record with
/// <c>DialogueText.Of(Runtime).Talk(processId, recordIndex, left, center, right, leftColor, centerColor, rightColor)</c>.
/// A missing text shows one "……" page and is reported once in the log, so a gap in the words never stops the story.
/// </summary>
public sealed class DialogueText
{
    public const string Locale = "ja";
    public const string MissingPage = "……";

    // One array for every missing record, so that a record shown again is the same record.
    private static readonly string[] MissingPages = [MissingPage];

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Dictionary<string, string[][]> _records = new(StringComparer.Ordinal);
    private readonly HashSet<(string, int)> _reported = new();
    private readonly ILog _log;

    private DialogueText(string path, ILog log)
    {
        Path = path;
        _log = log;
    }

    /// <summary>The content path the words came from.</summary>
    public string Path { get; }

    public IReadOnlyCollection<string> ProcessIds => _records.Keys;

    /// <summary>The words of the scene now running, read once per scene and kept for the runtime's life.</summary>
    public static DialogueText Of(Runtime runtime) => runtime.Global<Cache>().Get(runtime, runtime.Scene.Name);

    /// <summary>Reads and checks one scene's text file; a missing or broken file is reported and yields no words.</summary>
    public static DialogueText Load(IContentSource content, string sceneName, ILog log)
    {
        DialogueText? text = LoadIfThere(content, sceneName, log);
        if (text is null)
        {
            text = new DialogueText(PathOf(sceneName), log);
            log.Warn($"Dialogue text {text.Path} does not exist; the bubbles of scene '{sceneName}' show \"{MissingPage}\".");
        }
        return text;
    }

    private static string PathOf(string sceneName) => $"text/{Locale}/{sceneName}.jsonc";

    /// <summary>As <see cref="Load"/>, but null, and nothing reported, when the scene has no text file.</summary>
    private static DialogueText? LoadIfThere(IContentSource content, string sceneName, ILog log)
    {
        var text = new DialogueText(PathOf(sceneName), log);
        string? json = content.ReadText(text.Path);
        if (json is null)
        {
            return null;
        }
        try
        {
            using JsonDocument document = JsonDocument.Parse(json, Options);
            text.Read(document.RootElement);
        }
        catch (JsonException e)
        {
            log.Error($"Dialogue text {text.Path} is not valid JSON ({e.Message}); its bubbles show \"{MissingPage}\".");
        }
        return text;
    }

    /// <summary>How many records the step has in the file (0 when it has none).</summary>
    public int RecordCount(string processId) => _records.TryGetValue(processId, out string[][]? records) ? records.Length : 0;

    /// <summary>The pages of one record, or a single "……" page when the file lacks it.</summary>
    public string[] Pages(string processId, int record)
    {
        if (_records.TryGetValue(processId, out string[][]? records) && record >= 0 && record < records.Length)
        {
            return records[record];
        }
        if (_reported.Add((processId, record)))
        {
            _log.Warn($"Dialogue text {Path} has no record {record} for '{processId}'; showing \"{MissingPage}\".");
        }
        return MissingPages;
    }

    /// <summary>A bubble record: the words from the file, the portraits and tints from the script.</summary>
    public CharaTalk Talk(
        string processId,
        int record,
        CharaTalkController.Texture left,
        CharaTalkController.Texture center,
        CharaTalkController.Texture right,
        CharaTalkController.Color leftColor,
        CharaTalkController.Color centerColor,
        CharaTalkController.Color rightColor) =>
        new(Pages(processId, record), left, center, right, leftColor, centerColor, rightColor);

    private void Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            _log.Error($"Dialogue text {Path} must be an object of process identifiers; its bubbles show \"{MissingPage}\".");
            return;
        }
        foreach (JsonProperty step in root.EnumerateObject())
        {
            string[][]? records = ReadRecords(step.Value);
            if (records is null)
            {
                _log.Error($"Dialogue text {Path}, '{step.Name}': expected an array of records, each an array of page texts.");
                continue;
            }
            _records[step.Name] = records;
        }
    }

    private static string[][]? ReadRecords(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            return null;
        }
        var records = new List<string[]>();
        foreach (JsonElement record in value.EnumerateArray())
        {
            if (record.ValueKind != JsonValueKind.Array || record.EnumerateArray().Any(p => p.ValueKind != JsonValueKind.String))
            {
                return null;
            }
            records.Add(record.EnumerateArray().Select(p => p.GetString()!).ToArray());
        }
        return records.ToArray();
    }

    /// <summary>Per runtime, so that tests with separate runtimes never share words.</summary>
    public sealed class Cache
    {
        private readonly Dictionary<string, DialogueText> _scenes = new(StringComparer.Ordinal);

        /// <summary>
        /// Reads the words of a scene that has them, as it starts: the step that opens its first bubble then finds them
        /// read. A scene without a text file is left to <see cref="Get"/>, which reports it if a bubble ever asks.
        /// Returns the scene's words, null when it has none.
        /// </summary>
        public DialogueText? Prepare(Runtime runtime, string sceneName)
        {
            if (!_scenes.TryGetValue(sceneName, out DialogueText? text) && (text = LoadIfThere(runtime.Scenes.Content, sceneName, runtime.Log)) is not null)
            {
                _scenes[sceneName] = text;
            }
            return text;
        }

        public DialogueText Get(Runtime runtime, string sceneName)
        {
            if (!_scenes.TryGetValue(sceneName, out DialogueText? text))
            {
                text = Load(runtime.Scenes.Content, sceneName, runtime.Log);
                _scenes[sceneName] = text;
            }
            return text;
        }
    }
}
