/*
 * Turns the JSON file of portrait looks into a dictionary from portrait name to look and mirror
 * flag. Read parses the file and calls Resolve for each name; Resolve follows "mirrorOf" and
 * "like" to other entries, and LookReader lays an entry's own fields over the look it starts from.
 * Faults in a single entry travel as FormatException up to the loop in Read, which logs them and
 * goes on with the next name. A missing or malformed file is logged too, and gives an empty cast.
 */
using System.Text.Json;
using Yume.Engine.Content;
using Yume.Engine.Math;
using Yume.Engine.Platform;

namespace Yume.Game.Art.Portraits;

/// <summary>
/// Who is who in the bubbles: one look per portrait name, read from content/portraits/looks.jsonc so that a face
/// can be changed without building the game. An entry is a whole look, a look "like" another with a few changes,
/// or another portrait "mirrorOf" (its look turned the other way). An entry that cannot be read is reported and
/// left out: its slot stays empty, the rest of the cast is painted.
/// </summary>
public static class PortraitCast
{
    public const string Path = "portraits/looks.jsonc";

    /// <summary>
    /// The file is written by hand, so comments and trailing commas are accepted; by default the
    /// parser would refuse both.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Portraits by resource name, each with whether it is its look mirrored.</summary>
    public static IReadOnlyDictionary<string, (PortraitLook Look, bool Mirrored)> Read(IContentSource content, ILog log)
    {
        var cast = new Dictionary<string, (PortraitLook, bool)>(StringComparer.Ordinal);
        string? json = content.ReadText(Path);
        if (json is null)
        {
            log.Error($"{Path} does not exist; the bubbles show no portraits.");
            return cast;
        }
        try
        {
            using JsonDocument document = JsonDocument.Parse(json, Options);
            var entries = document.RootElement.EnumerateObject().ToDictionary(e => e.Name, e => e.Value.Clone(), StringComparer.Ordinal);
            foreach (string name in entries.Keys)
            {
                // The catch sits inside the loop so that one bad entry costs only itself and the
                // entries that build on it. Each name starts with a fresh set, so several
                // portraits may refer to the same one.
                try
                {
                    cast[name] = Resolve(name, entries, new HashSet<string>(StringComparer.Ordinal));
                }
                catch (FormatException e)
                {
                    log.Error($"{Path}, '{name}': {e.Message}; that portrait is not shown.");
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException is what EnumerateObject throws when the root is, say, a
            // list and not an object.
            log.Error($"{Path} is not an object of portrait looks ({e.Message}); the bubbles show no portraits.");
        }
        return cast;
    }

    private static (PortraitLook Look, bool Mirrored) Resolve(string name, Dictionary<string, JsonElement> entries, HashSet<string> visiting)
    {
        // Each call follows at most one reference, so the set holds a single chain and a repeated
        // name means a loop. With a like b and b like a, resolving a stops on its second visit.
        if (!visiting.Add(name))
        {
            throw new FormatException($"its look refers back to itself through '{name}'");
        }
        if (!entries.TryGetValue(name, out JsonElement entry) || entry.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"'{name}' is not a portrait look");
        }
        // Checked first: a mirror takes its whole look from the other entry, and no other field
        // beside "mirrorOf" is read.
        if (entry.TryGetProperty("mirrorOf", out JsonElement mirrored))
        {
            (PortraitLook look, bool alreadyMirrored) = Resolve(Text(mirrored, "mirrorOf"), entries, visiting);
            // Flipping the flag, not setting it, makes the mirror of a mirror face the first way
            // again.
            return (look, !alreadyMirrored);
        }
        // Only the look is taken over. An entry "like" a mirrored portrait starts from the same
        // look, unmirrored.
        PortraitLook? start = entry.TryGetProperty("like", out JsonElement like) ? Resolve(Text(like, "like"), entries, visiting).Look : null;
        return (LookReader.Read(entry, start), false);
    }

    private static string Text(JsonElement value, string field) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new FormatException($"\"{field}\" must name another portrait");

    /// <summary>Reads the fields of one look over <c>start</c> (every field is needed when there is none).</summary>
    private static class LookReader
    {
        public static PortraitLook Read(JsonElement entry, PortraitLook? start)
        {
            foreach (JsonProperty field in entry.EnumerateObject())
            {
                // Without this check a misspelt field would go unnoticed whenever the starting
                // look supplies the value.
                if (!Fields.Contains(field.Name))
                {
                    throw new FormatException($"unknown field '{field.Name}' (a look has {string.Join(", ", Fields)})");
                }
            }
            // Extras and facesRight fall back to None and false, so even a look that starts from
            // nothing may leave them out.
            return new PortraitLook(
                Pick(entry, "build", start?.Build, Enumerated<Build>),
                Pick(entry, "skin", start?.Skin, Colour),
                Pick(entry, "hair", start?.Hair, Enumerated<HairStyle>),
                Pick(entry, "fringe", start?.Fringe, Enumerated<Fringe>),
                Pick(entry, "hairColor", start?.HairColor, Colour),
                Pick(entry, "eyes", start?.Eyes, Enumerated<Eyes>),
                Pick(entry, "eyeColor", start?.EyeColor, Colour),
                Pick(entry, "brows", start?.Brows, Enumerated<Brows>),
                Pick(entry, "mouth", start?.Mouth, Enumerated<Mouth>),
                Pick(entry, "outfit", start?.Outfit, Enumerated<Outfit>),
                Pick(entry, "clothes", start?.Clothes, Colour),
                Pick(entry, "accent", start?.Accent, Colour),
                Pick(entry, "extras", start?.Extras ?? Extras.None, ExtrasOf),
                Pick(entry, "facesRight", start?.FacesRight ?? false, Flag));
        }

        /// <summary>
        /// "like" is listed so that it passes the check, though Resolve has already dealt with it.
        /// "mirrorOf" is absent because such entries do not get this far.
        /// </summary>
        private static readonly string[] Fields =
            ["like", "build", "skin", "hair", "fringe", "hairColor", "eyes", "eyeColor", "brows", "mouth", "outfit", "clothes", "accent", "extras", "facesRight"];

        /// <summary>
        /// The entry's own value wins, then the starting look's, and with neither the entry fails.
        /// A value that is present but wrong throws and does not fall back.
        /// </summary>
        private static T Pick<T>(JsonElement entry, string field, T? start, Func<JsonElement, string, T> read) where T : struct =>
            entry.TryGetProperty(field, out JsonElement value) ? read(value, field)
            : start ?? throw new FormatException($"\"{field}\" is missing");

        /// <summary>
        /// TryParse also accepts numbers written as text, so IsDefined is needed to refuse those
        /// that match no member. Case counts: "bob" is not Bob.
        /// </summary>
        private static T Enumerated<T>(JsonElement value, string field) where T : struct, Enum =>
            value.ValueKind == JsonValueKind.String && Enum.TryParse(value.GetString(), ignoreCase: false, out T parsed) && Enum.IsDefined(parsed)
                ? parsed
                : throw new FormatException($"\"{field}\" must be one of {string.Join(", ", Enum.GetNames<T>())}");

        private static Color Colour(JsonElement value, string field) =>
            value.ValueKind == JsonValueKind.String && Color.TryParseHex(value.GetString()!, out Color colour)
                ? colour
                : throw new FormatException($"\"{field}\" must be a colour such as \"#a0b0c0\"");

        /// <summary>
        /// The list replaces the extras of the starting look and does not add to them, so an empty
        /// list clears them.
        /// </summary>
        private static Extras ExtrasOf(JsonElement value, string field) =>
            value.ValueKind == JsonValueKind.Array
                ? value.EnumerateArray().Aggregate(Extras.None, (all, extra) => all | Enumerated<Extras>(extra, field))
                : throw new FormatException($"\"{field}\" must be a list of {string.Join(", ", Enum.GetNames<Extras>())}");

        /// <summary>
        /// Only a bare true or false will do; the text "true" in quotes is refused.
        /// </summary>
        private static bool Flag(JsonElement value, string field) =>
            value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw new FormatException($"\"{field}\" must be true or false");
    }
}
