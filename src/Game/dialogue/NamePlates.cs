using System.Text.Json;
using Yume.Engine;
using Yume.Engine.Content;
using Yume.Engine.Platform;

namespace Yume.Game.Dialogue;

/// <summary>
/// The name plates over speaking portraits, read from content/text/ja/names.jsonc: a portrait's resource name to
/// its plate, or null for one that speaks without a plate. Read once per runtime; a broken file is reported and
/// leaves every plate empty, so the words of the bubbles still show.
/// </summary>
public static class NamePlates
{
    public const string Path = "text/" + DialogueText.Locale + "/names.jsonc";

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The plates of the runtime's content, each portrait of the table with its text or none.</summary>
    public static IReadOnlyDictionary<CharaTalkController.Texture, string?> Of(Runtime runtime) => runtime.Global<Cache>().Get(runtime);

    public static Dictionary<CharaTalkController.Texture, string?> Read(IContentSource content, ILog log)
    {
        var plates = Enum.GetValues<CharaTalkController.Texture>().ToDictionary(t => t, _ => (string?)null);
        string? json = content.ReadText(Path);
        if (json is null)
        {
            log.Error($"{Path} does not exist; the portraits speak without name plates.");
            return plates;
        }
        try
        {
            using JsonDocument document = JsonDocument.Parse(json, Options);
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                if (!Enum.TryParse(entry.Name, out CharaTalkController.Texture portrait) || portrait == CharaTalkController.Texture.hide)
                {
                    log.Warn($"{Path}: '{entry.Name}' is not a portrait; its plate is not used.");
                }
                else if (entry.Value.ValueKind is JsonValueKind.String or JsonValueKind.Null)
                {
                    plates[portrait] = entry.Value.GetString();
                }
                else
                {
                    log.Warn($"{Path}: the plate of '{entry.Name}' must be a text or null.");
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            log.Error($"{Path} is not an object of name plates ({e.Message}); the portraits speak without them.");
        }
        return plates;
    }

    /// <summary>Per runtime, so that tests with separate content never share plates.</summary>
    public sealed class Cache
    {
        private Dictionary<CharaTalkController.Texture, string?>? _plates;

        public Dictionary<CharaTalkController.Texture, string?> Get(Runtime runtime) => _plates ??= Read(runtime.Scenes.Content, runtime.Log);
    }
}
