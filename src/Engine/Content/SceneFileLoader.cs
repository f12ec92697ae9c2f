using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Engine.Content;

/// <summary>
/// Builds a scene from its file: JSON with comments, an optional "look", a list of "objects", each with
/// name, parent, active, tag, position, rotation (Euler degrees), scale and components by type name with
/// their field values. An entry <c>{ "include": "speech_bubble" }</c> in the list stands for the objects of a part
/// several scenes share (content/scenes/parts/&lt;name&gt;.jsonc, a list of "objects"): they take its place in the
/// list, which is the order things are drawn in, and refer to the scene's objects by name as these do to theirs.
/// Every problem is reported with the file, the object and the field.
/// </summary>
public sealed class SceneFileLoader
{
    private static readonly string[] ObjectKeys = { "name", "parent", "active", "tag", "position", "rotation", "scale", "components" };

    private static readonly HashSet<string> ComponentKeys = new(StringComparer.Ordinal) { "type" };

    /// <summary>Where the parts a scene includes live, within the scenes' folder (scene lists do not look inside).</summary>
    public const string PartsFolder = "parts";

    private readonly ComponentTypes _types;

    /// <summary>
    /// Each file parsed, by path, with the text it was parsed from: a scene entered again, and a part that every scene
    /// includes, are parsed once (the catalogue hands out the same text for a path every time).
    /// </summary>
    private readonly Dictionary<string, (string Text, JsonElement Root)> _parsed = new(StringComparer.Ordinal);

    public SceneFileLoader(ComponentTypes types) => _types = types;

    public Scene Load(Runtime runtime, string sceneName, string file, string text)
    {
        JsonElement root = Parse(file, text);
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out JsonElement objects) || objects.ValueKind != JsonValueKind.Array)
        {
            throw new SceneFileException($"{file}: expected an object with a list \"objects\".");
        }
        foreach (JsonProperty property in root.EnumerateObject())
        {
            if (property.Name is not ("objects" or "look"))
            {
                throw new SceneFileException($"{file}: unknown key '{property.Name}' (a scene has \"look\" and \"objects\").");
            }
        }
        var scene = new Scene(runtime, sceneName);
        var pending = new List<(Component Component, JsonElement Json, string Where)>();
        CreateObjects(scene, file, objects, pending, new Parts(runtime.Scenes, this));
        var binder = new ValueBinder(scene);
        if (root.TryGetProperty("look", out JsonElement look))
        {
            Bind((binder, scene.Look, look), static l => l.binder.BindMembers(l.Look, l.look, new HashSet<string>()), $"{file}: look");
        }
        foreach ((Component component, JsonElement json, string where) in pending)
        {
            Bind((binder, component, json), static c => c.binder.BindMembers(c.component, c.json, ComponentKeys), where);
        }
        return scene;
    }

    private JsonElement Parse(string file, string text)
    {
        if (_parsed.TryGetValue(file, out (string Text, JsonElement Root) parsed) && (ReferenceEquals(parsed.Text, text) || parsed.Text == text))
        {
            return parsed.Root;
        }
        JsonElement root;
        try
        {
            // Kept as a copy of its own size: the parse's working buffers go back to the shared pool at once.
            using JsonDocument document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new SceneFileException($"{file}: not valid JSON: {e.Message}", e);
        }
        _parsed[file] = (text, root);
        return root;
    }

    /// <summary>Creates the objects of a list in order; <paramref name="parts"/> reads included parts, none inside a part.</summary>
    private void CreateObjects(Scene scene, string file, JsonElement objects, List<(Component, JsonElement, string)> pending, Parts? parts)
    {
        var parents = new List<(SceneObject Child, string Parent)>();
        var binder = new ValueBinder(scene);
        int index = 0;
        foreach (JsonElement json in objects.EnumerateArray())
        {
            if (json.ValueKind == JsonValueKind.Object && json.TryGetProperty("include", out JsonElement include))
            {
                Parts reader = parts ?? throw new SceneFileException($"{file}: object {index}: a part cannot include another part.");
                (string partFile, JsonElement partObjects) = reader.Read(file, index, json, include);
                CreateObjects(scene, partFile, partObjects, pending, parts: null);
                index++;
                continue;
            }
            string name = json.ValueKind == JsonValueKind.Object && json.TryGetProperty("name", out JsonElement n) && n.ValueKind == JsonValueKind.String
                ? n.GetString()!
                : throw new SceneFileException($"{file}: object {index} has no \"name\".");
            string where = $"{file}: object '{name}'";
            foreach (JsonProperty property in json.EnumerateObject())
            {
                if (!IsOneOf(property, ObjectKeys))
                {
                    throw new SceneFileException($"{where}: unknown key '{property.Name}' (an object has {string.Join(", ", ObjectKeys)}).");
                }
            }
            SceneObject obj = scene.CreateObject(name);
            Bind((json, obj, parents, binder), static o =>
            {
                if (Field(o.binder, o.json, "active", typeof(bool)) is bool active) o.obj.SetActive(active);
                if (Field(o.binder, o.json, "tag", typeof(string)) is string tag) o.obj.Tag = tag;
                if (Field(o.binder, o.json, "position", typeof(Vector3)) is Vector3 p) o.obj.Transform.LocalPosition = p;
                if (Field(o.binder, o.json, "rotation", typeof(Vector3)) is Vector3 r) o.obj.Transform.LocalRotation = Rotations.FromEulerDegrees(r);
                if (Field(o.binder, o.json, "scale", typeof(Vector3)) is Vector3 s) o.obj.Transform.LocalScale = s;
                if (Field(o.binder, o.json, "parent", typeof(string)) is string parent) o.parents.Add((o.obj, parent));
            }, where);
            if (json.TryGetProperty("components", out JsonElement components))
            {
                if (components.ValueKind != JsonValueKind.Array)
                {
                    throw new SceneFileException($"{where}: \"components\" must be a list.");
                }
                int position = 0;
                foreach (JsonElement c in components.EnumerateArray())
                {
                    pending.Add(CreateComponent(obj, c, where, position++));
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

    /// <summary>One of an object's own fields, converted; null when it is not given.</summary>
    private static object? Field(ValueBinder binder, JsonElement json, string key, Type type)
    {
        if (!json.TryGetProperty(key, out JsonElement value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        try
        {
            return binder.Convert(value, type);
        }
        catch (BindException e)
        {
            throw new BindException($"field '{key}': {e.Message}");
        }
    }

    /// <summary>Whether the property is named by one of <paramref name="keys"/>, without making a string of its name.</summary>
    private static bool IsOneOf(JsonProperty property, string[] keys)
    {
        foreach (string key in keys)
        {
            if (property.NameEquals(key))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Adds one component by its type name; its fields are bound later, once every object exists.</summary>
    private (Component, JsonElement, string) CreateComponent(SceneObject obj, JsonElement json, string objectWhere, int position)
    {
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("type", out JsonElement t) || t.ValueKind != JsonValueKind.String)
        {
            throw new SceneFileException($"{objectWhere}, component {position}: a component is an object with a \"type\" naming its class.");
        }
        string typeName = t.GetString()!;
        string where = $"{objectWhere}, {typeName}";
        Type type = _types.Find(typeName) ?? throw new SceneFileException($"{objectWhere}: unknown component type '{typeName}'.");
        try
        {
            obj.AddComponent((Component)Activator.CreateInstance(type)!);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw new SceneFileException($"{where}: {typeName} could not be made: {e.InnerException.Message}", e.InnerException);
        }
        catch (Exception e) when (!obj.Scene.Runtime.RethrowFailures)
        {
            // A fault of the component's own making as it is attached: a broken scene, not a crash.
            throw new SceneFileException($"{where}: {typeName} failed as it was attached: {e.Message}", e);
        }
        return (obj.Components[^1], json, where);
    }

    /// <summary>Runs <paramref name="bind"/> on <paramref name="state"/> (a lambda of its own would be made anew for every object), reporting where it failed.</summary>
    private static void Bind<T>(T state, Action<T> bind, string where)
    {
        try
        {
            bind(state);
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

    /// <summary>The parts a scene may include, read from the content's parts folder only, by plain name.</summary>
    private readonly record struct Parts(SceneCatalogue Scenes, SceneFileLoader Loader)
    {
        public (string File, JsonElement Objects) Read(string file, int index, JsonElement entry, JsonElement include)
        {
            string where = $"{file}: object {index}";
            if (include.ValueKind != JsonValueKind.String || entry.EnumerateObject().Count() != 1)
            {
                throw new SceneFileException($"{where}: an include is {{ \"include\": \"<part name>\" }} and nothing else.");
            }
            string name = include.GetString()!;
            if (name.Length == 0 || !name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
            {
                throw new SceneFileException($"{where}: part '{name}' must be a plain name (letters, digits, '_' or '-').");
            }
            string partFile = $"{SceneCatalogue.Folder}/{PartsFolder}/{name}{SceneCatalogue.Extension}";
            string text = Scenes.TextOf(partFile) ?? throw new SceneFileException($"{where}: included part '{name}' does not exist ({partFile}).");
            JsonElement part = Loader.Parse(partFile, text);
            if (part.ValueKind != JsonValueKind.Object || !part.TryGetProperty("objects", out JsonElement objects) || objects.ValueKind != JsonValueKind.Array
                || part.EnumerateObject().Any(p => p.Name != "objects"))
            {
                throw new SceneFileException($"{partFile}: a part is an object with a list \"objects\" and nothing else.");
            }
            return (partFile, objects);
        }
    }
}
