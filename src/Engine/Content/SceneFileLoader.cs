using System.Numerics;
using System.Text.Json;
using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Engine.Content;

/// <summary>
/// Builds a scene from its file: JSON with comments, an optional "look" and a list of "objects", each with
/// name, parent, active, tag, position, rotation (Euler degrees), scale and components by type name with
/// their field values. Every problem is reported with the file, the object and the field.
/// </summary>
public sealed class SceneFileLoader
{
    private static readonly HashSet<string> ObjectKeys = new(StringComparer.Ordinal)
    {
        "name", "parent", "active", "tag", "position", "rotation", "scale", "components",
    };

    private static readonly HashSet<string> ComponentKeys = new(StringComparer.Ordinal) { "type" };

    private readonly ComponentTypes _types;

    public SceneFileLoader(ComponentTypes types) => _types = types;

    public Scene Load(Runtime runtime, string sceneName, string file, string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new SceneFileException($"{file}: not valid JSON: {e.Message}", e);
        }
        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out JsonElement objects) || objects.ValueKind != JsonValueKind.Array)
            {
                throw new SceneFileException($"{file}: expected an object with a list \"objects\".");
            }
            var scene = new Scene(runtime, sceneName);
            var pending = new List<(Component Component, JsonElement Json, string Where)>();
            CreateObjects(scene, file, objects, pending);
            var binder = new ValueBinder(scene);
            if (root.TryGetProperty("look", out JsonElement look))
            {
                Bind(() => binder.BindMembers(scene.Look, look, new HashSet<string>()), $"{file}: look");
            }
            foreach ((Component component, JsonElement json, string where) in pending)
            {
                Bind(() => binder.BindMembers(component, json, ComponentKeys), where);
            }
            return scene;
        }
    }

    private void CreateObjects(Scene scene, string file, JsonElement objects, List<(Component, JsonElement, string)> pending)
    {
        var parents = new List<(SceneObject Child, string Parent)>();
        int index = 0;
        foreach (JsonElement json in objects.EnumerateArray())
        {
            string name = json.ValueKind == JsonValueKind.Object && json.TryGetProperty("name", out JsonElement n) && n.ValueKind == JsonValueKind.String
                ? n.GetString()!
                : throw new SceneFileException($"{file}: object {index} has no \"name\".");
            string where = $"{file}: object '{name}'";
            foreach (JsonProperty property in json.EnumerateObject())
            {
                if (!ObjectKeys.Contains(property.Name))
                {
                    throw new SceneFileException($"{where}: unknown key '{property.Name}' (an object has {string.Join(", ", ObjectKeys)}).");
                }
            }
            SceneObject obj = scene.CreateObject(name);
            var binder = new ValueBinder(scene);
            Bind(() =>
            {
                if (json.TryGetProperty("active", out JsonElement active)) obj.SetActive((bool)binder.Convert(active, typeof(bool))!);
                if (json.TryGetProperty("tag", out JsonElement tag)) obj.Tag = (string)binder.Convert(tag, typeof(string))!;
                if (json.TryGetProperty("position", out JsonElement p)) obj.Transform.LocalPosition = (Vector3)binder.Convert(p, typeof(Vector3))!;
                if (json.TryGetProperty("rotation", out JsonElement r)) obj.Transform.LocalRotation = Rotations.FromEulerDegrees((Vector3)binder.Convert(r, typeof(Vector3))!);
                if (json.TryGetProperty("scale", out JsonElement s)) obj.Transform.LocalScale = (Vector3)binder.Convert(s, typeof(Vector3))!;
                if (json.TryGetProperty("parent", out JsonElement parent) && parent.ValueKind != JsonValueKind.Null) parents.Add((obj, parent.GetString()!));
            }, where);
            if (json.TryGetProperty("components", out JsonElement components))
            {
                foreach (JsonElement c in components.EnumerateArray())
                {
                    string typeName = c.TryGetProperty("type", out JsonElement t) ? t.GetString() ?? "" : "";
                    Type type = _types.Find(typeName) ?? throw new SceneFileException($"{where}: unknown component type '{typeName}'.");
                    var component = (Component)Activator.CreateInstance(type)!;
                    obj.AddComponent(component);
                    pending.Add((component, c, $"{where}, {typeName}"));
                }
            }
            index++;
        }
        foreach ((SceneObject child, string parentName) in parents)
        {
            SceneObject[] matches = scene.Objects.Where(o => o.Name == parentName).ToArray();
            if (matches.Length != 1)
            {
                throw new SceneFileException($"{file}: object '{child.Name}': parent '{parentName}' {(matches.Length == 0 ? "does not exist" : "is not a unique name")}.");
            }
            try
            {
                child.Transform.SetParent(matches[0].Transform);
            }
            catch (InvalidOperationException e)
            {
                throw new SceneFileException($"{file}: object '{child.Name}': {e.Message}");
            }
        }
    }

    private static void Bind(Action bind, string where)
    {
        try
        {
            bind();
        }
        catch (BindException e)
        {
            throw new SceneFileException($"{where}: {e.Message}.");
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new SceneFileException($"{where}: {e.Message}");
        }
    }
}
