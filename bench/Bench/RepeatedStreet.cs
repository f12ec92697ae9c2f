using System.Text.Json;
using System.Text.Json.Nodes;
using Yume.Engine;
using Yume.Engine.Content;
using Yume.Engine.Scenes;
using Yume.Game;

namespace Yume.Bench;

/// <summary>
/// The street of chapter 02 with its props (road, houses, walls, park, trees, lamps, poles) built again
/// further up the road, so that the town is several times as big as the plain street and the heroine stands
/// in the same spot: how frame time grows with the town.
/// </summary>
internal static class RepeatedStreet
{
    public const int Times = 4;
    private const string Scene = "stage02";
    private static readonly HashSet<string> PropTypes = new(StringComparer.Ordinal) { "Street", "House", "Fence", "Park", "Tree", "StreetLamp", "UtilityPole" };
    private static readonly JsonDocumentOptions Jsonc = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static Scene Build(Runtime runtime)
    {
        string path = runtime.Scenes.PathOf(Scene)!;
        JsonNode root = JsonNode.Parse(runtime.Scenes.Content.ReadText(path)!, documentOptions: Jsonc)!;
        JsonArray objects = root["objects"]!.AsArray();
        List<JsonNode> props = objects.Where(o => o!["components"] is JsonArray components && components.Any(c => PropTypes.Contains((string)c!["type"]!))).ToList()!;
        float length = (float)objects.Single(o => (string?)o!["name"] == "Street")!["components"]![0]!["length"]!;
        for (int copy = 1; copy < Times; copy++)
        {
            foreach (JsonNode prop in props)
            {
                objects.Add(Shifted(prop, copy, length * copy));
            }
        }
        return new SceneFileLoader(new ComponentTypes(typeof(GameContent).Assembly)).Load(runtime, $"{Scene}x{Times}", path, root.ToJsonString());
    }

    /// <summary>A copy of a prop <paramref name="distance"/> further north, named apart, wired to the copies of its neighbours.</summary>
    private static JsonNode Shifted(JsonNode prop, int copy, float distance)
    {
        JsonNode shifted = prop.DeepClone();
        shifted["name"] = $"{(string)prop["name"]!}#{copy}";
        if (shifted["position"] is not JsonArray position)
        {
            shifted["position"] = position = new JsonArray(0, 0, 0);
        }
        position[2] = (float)position[2]! + distance;
        foreach (JsonNode? component in shifted["components"]!.AsArray())
        {
            if (component!["wireTo"] is JsonNode next)
            {
                component["wireTo"] = $"{(string)next!}#{copy}";
            }
        }
        return shifted;
    }
}
