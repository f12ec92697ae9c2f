/*
 * Fills the members of live objects from JSON by reflection. BindMembers finds each named member,
 * has Convert turn the JSON into that member's type, and sets it. Convert comes back to itself for
 * list items and constructor arguments, and to BindMembers for what remains of a nested object.
 * References go through a name index that is built from the scene at the first one and then kept,
 * so the objects must exist before a reference is bound. A misfit travels up as BindException,
 * with BindMembers and ConvertItem adding the field or item it passed through.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Yume.Engine.Math;
using Yume.Engine.Scenes;
using Yume.Engine.UI;

namespace Yume.Engine.Content;

/// <summary>
/// Turns scene-file JSON values into field values: numbers, text, enums by name, vectors and colours,
/// records, lists, and references to other objects of the scene by name.
/// </summary>
internal sealed class ValueBinder
{
    /// <summary>
    /// Non-public members are included, so a scene file can set private fields and bind calls to
    /// private methods; static ones are not.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Scene _scene;

    // Made at the first reference: a binder that only converts values (an object's own fields) never needs it.
    private Dictionary<string, List<SceneObject>>? _byName;

    public ValueBinder(Scene scene) => _scene = scene;

    /// <summary>
    /// Grouping keeps duplicate names instead of failing on them, so they matter only when one is
    /// referenced. The index is a snapshot: an object created after the first reference is not
    /// found by this binder.
    /// </summary>
    private Dictionary<string, List<SceneObject>> ByName =>
        _byName ??= _scene.Objects.GroupBy(o => o.Name).ToDictionary(g => g.Key, g => g.ToList(), StringComparer.Ordinal);

    /// <summary>Sets every property of <paramref name="json"/> except those in <paramref name="skip"/> on <paramref name="target"/>.</summary>
    public void BindMembers(object target, JsonElement json, ISet<string> skip)
    {
        // Members are set in file order, one by one, so a failure leaves the earlier ones already
        // set.
        foreach (JsonProperty property in json.EnumerateObject())
        {
            if (skip.Contains(property.Name))
            {
                continue;
            }
            MemberInfo member = FindMember(target.GetType(), property.Name)
                ?? throw new BindException($"'{property.Name}' is not a field of {target.GetType().Name}{Suggestion(target.GetType(), property.Name)}");
            try
            {
                SetMember(target, member, Convert(property.Value, MemberType(member)));
            }
            catch (BindException e)
            {
                throw new BindException($"field '{property.Name}': {e.Message}");
            }
        }
    }

    public object? Convert(JsonElement json, Type type)
    {
        Type? nullable = Nullable.GetUnderlyingType(type);
        if (json.ValueKind == JsonValueKind.Null)
        {
            // Null suits reference types and nullable values: it is accepted for string or int?,
            // and refused for int.
            if (type.IsValueType && nullable is null)
            {
                throw new BindException($"null is not a {type.Name}");
            }
            return null;
        }
        type = nullable ?? type;
        try
        {
            return ConvertNonNull(json, type);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException)
        {
            // The JSON getters throw different exceptions for a wrong kind, a bad format or a
            // number out of range; all get one wording here. For an int, "5" in quotes gives:
            // expected a whole number, found string "5". A BindException is not caught, so its
            // more exact message survives.
            throw new BindException($"expected {Describe(type)}, found {json.ValueKind.ToString().ToLowerInvariant()} {Shorten(json.GetRawText())}");
        }
    }

    /// <summary>
    /// The specific types must be tested before the general object case near the end, which would
    /// otherwise take any JSON object for them. Null has been dealt with by Convert, so GetString
    /// returns text or throws.
    /// </summary>
    private object? ConvertNonNull(JsonElement json, Type type)
    {
        if (type == typeof(string)) return json.GetString();
        if (type == typeof(bool)) return json.GetBoolean();
        if (type == typeof(int)) return json.GetInt32();
        if (type == typeof(long)) return json.GetInt64();
        if (type == typeof(float)) return json.GetSingle();
        if (type == typeof(double)) return json.GetDouble();
        if (type.IsEnum) return ParseEnum(json, type);
        // The "is var" pattern matches whatever Floats returns and only gives the array a name; a
        // wrong count has already thrown inside Floats.
        if (type == typeof(Vector3)) return Floats(json, 3) is var v ? new Vector3(v[0], v[1], v[2]) : default;
        if (type == typeof(Vector2)) return Floats(json, 2) is var w ? new Vector2(w[0], w[1]) : default;
        if (type == typeof(Quaternion)) return ParseRotation(json);
        if (type == typeof(UiRect)) return Floats(json, 4) is var r ? new UiRect(r[0], r[1], r[2], r[3]) : default;
        if (type == typeof(Color)) return ParseColor(json);
        if (type == typeof(SceneObject)) return Resolve(json.GetString()!);
        if (type == typeof(Transform)) return Resolve(json.GetString()!).Transform;
        if (typeof(Component).IsAssignableFrom(type)) return ResolveComponent(json.GetString()!, type);
        if (type == typeof(SceneCall)) return ParseCall(json);
        if (type.IsArray) return ConvertArray(json, type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ConvertList(json, type);
        if (json.ValueKind == JsonValueKind.Object && !type.IsPrimitive) return ConvertObject(json, type);
        throw new BindException($"{Describe(type)} cannot be written in a scene file");
    }

    private SceneObject Resolve(string name)
    {
        if (!ByName.TryGetValue(name, out List<SceneObject>? matches))
        {
            throw new BindException($"no object is named '{name}'");
        }
        if (matches.Count > 1)
        {
            throw new BindException($"{matches.Count} objects are named '{name}'; a reference needs a unique name");
        }
        return matches[0];
    }

    private Component ResolveComponent(string name, Type type)
    {
        SceneObject obj = Resolve(name);
        // The first match in component order wins, and a field typed as a base class accepts any
        // component derived from it.
        return obj.Components.FirstOrDefault(type.IsInstanceOfType)
            ?? throw new BindException($"object '{name}' has no {type.Name}");
    }

    private SceneCall ParseCall(JsonElement json)
    {
        string? objectName = TextOf(json, "object");
        string? method = TextOf(json, "method");
        // TextOf gives null for anything but an object, so this test stops before EnumerateObject
        // could meet a list or a number.
        if (objectName is null || method is null || json.EnumerateObject().Any(p => p.Name is not ("object" or "method" or "component")))
        {
            throw new BindException($"a call is written {{\"object\": \"Name\", \"method\": \"Operation\"}} (optionally with \"component\"), found {Shorten(json.GetRawText())}");
        }
        SceneObject obj = Resolve(objectName);
        string? componentName = TextOf(json, "component");
        foreach (Component component in obj.Components)
        {
            if (componentName is not null && component.GetType().Name != componentName)
            {
                continue;
            }
            // This is the same lookup that SceneCall's constructor makes, so a component chosen
            // here will not be refused there. Without a "component" name, the first component
            // having the method is taken.
            if (component.GetType().GetMethod(method, Members, Type.EmptyTypes) is not null)
            {
                return new SceneCall(component, method);
            }
        }
        throw new BindException($"object '{objectName}' has no {(componentName ?? "component")} with an operation '{method}'");
    }

    private static string? TextOf(JsonElement json, string key) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    private static object ParseEnum(JsonElement json, Type type)
    {
        string text = json.GetString()!;
        // TryParse also accepts numbers as text, even ones that no member has, such as "99";
        // IsDefined turns those away.
        return Enum.TryParse(type, text, ignoreCase: true, out object? value) && Enum.IsDefined(type, value!)
            ? value!
            : throw new BindException($"'{text}' is not one of {string.Join(", ", Enum.GetNames(type))}");
    }

    private static Quaternion ParseRotation(JsonElement json)
    {
        // Four numbers are a quaternion in x, y, z, w order, normalised; three are Euler degrees.
        // Any other length is passed on as 3, so that Floats reports it. A lone number fails at
        // GetArrayLength and never reaches the shorthand in Floats.
        float[] v = Floats(json, json.GetArrayLength() == 4 ? 4 : 3);
        return v.Length == 4 ? Rotations.Normalize(new Quaternion(v[0], v[1], v[2], v[3])) : Rotations.FromEulerDegrees(new Vector3(v[0], v[1], v[2]));
    }

    private static Color ParseColor(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.String)
        {
            string text = json.GetString()!;
            return Color.TryParseHex(text, out Color hex) ? hex : throw new BindException($"'{text}' is not a colour like \"#rrggbb\" or \"#rrggbbaa\"");
        }
        int n = json.GetArrayLength();
        // A wrong length is asked for as 4, which makes Floats throw with a readable message.
        // Three numbers leave the colour opaque, with alpha 1.
        float[] c = Floats(json, n is 3 or 4 ? n : 4);
        return new Color(c[0], c[1], c[2], n == 4 ? c[3] : 1f);
    }

    private static float[] Floats(JsonElement json, int count)
    {
        // Only the count is tested, so the shorthand works for every Vector3 and not just a scale:
        // 2 becomes (2, 2, 2).
        if (json.ValueKind == JsonValueKind.Number && count == 3)
        {
            float s = json.GetSingle(); // One number for a uniform scale.
            return new[] { s, s, s };
        }
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() != count)
        {
            throw new BindException($"expected a list of {count} numbers, found {Shorten(json.GetRawText())}");
        }
        var numbers = new float[count];
        int i = 0;
        foreach (JsonElement number in json.EnumerateArray())
        {
            numbers[i++] = number.GetSingle();
        }
        return numbers;
    }

    private Array ConvertArray(JsonElement json, Type element)
    {
        var items = json.EnumerateArray().Select((e, i) => ConvertItem(e, element, i)).ToList();
        Array array = Array.CreateInstance(element, items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            array.SetValue(items[i], i);
        }
        return array;
    }

    private IList ConvertList(JsonElement json, Type listType)
    {
        Type element = listType.GetGenericArguments()[0];
        // A new list is made each time, so the file's list replaces the one the member held and is
        // not appended to it.
        var list = (IList)Activator.CreateInstance(listType)!;
        int i = 0;
        foreach (JsonElement e in json.EnumerateArray())
        {
            list.Add(ConvertItem(e, element, i++));
        }
        return list;
    }

    private object? ConvertItem(JsonElement e, Type element, int index)
    {
        try
        {
            return Convert(e, element);
        }
        catch (BindException ex)
        {
            // Indexes count from zero, and prefixes build up from the inside out: a bad third
            // entry reads "field 'points': item 2: expected a number, found ...".
            throw new BindException($"item {index}: {ex.Message}");
        }
    }

    /// <summary>A record or plain class: constructor parameters by name (any case), then settable members.</summary>
    private object ConvertObject(JsonElement json, Type type)
    {
        var given = json.EnumerateObject().ToDictionary(p => p.Name, p => p.Value, StringComparer.OrdinalIgnoreCase);
        // The public constructor with the most parameters is chosen, whichever keys the file
        // gives.
        ConstructorInfo ctor = type.GetConstructors().OrderByDescending(c => c.GetParameters().Length).FirstOrDefault()
            ?? throw new BindException($"{type.Name} cannot be built from a scene file");
        var used = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        // A given value comes first, then the parameter's default, else it is an error: for a
        // record P(int X, int Y = 5), {"x": 1} calls P(1, 5). ToArray runs the query at once, so
        // "used" is complete before it is read below.
        object?[] args = ctor.GetParameters().Select(p =>
        {
            if (given.TryGetValue(p.Name!, out JsonElement value))
            {
                used.Add(p.Name!);
                return Convert(value, p.ParameterType);
            }
            if (p.HasDefaultValue)
            {
                return p.DefaultValue;
            }
            throw new BindException($"{type.Name} needs '{p.Name}'");
        }).ToArray();
        // Held as object, so when the type is a struct BindMembers changes the same box that is
        // returned.
        object instance = ctor.Invoke(args);
        // "used" ignores case, but BindMembers compares its skip set exactly, so the names are
        // collected as the file spells them. Without this, a parameter with no settable member of
        // its name would be rejected as unknown.
        var skip = new HashSet<string>(json.EnumerateObject().Select(p => p.Name).Where(used.Contains));
        BindMembers(instance, json, skip);
        return instance;
    }

    /// <summary>Every member looked up so far, by type and name as the files spell it: a scene load asks the same few thousands of times.</summary>
    private static readonly ConcurrentDictionary<(Type, string), MemberInfo?> FoundMembers = new();

    /// <summary>
    /// A failed search is stored too, as null, so an unknown name is searched for once per type.
    /// </summary>
    private static MemberInfo? FindMember(Type type, string name) =>
        FoundMembers.GetOrAdd((type, name), static key => SearchMember(key.Item1, key.Item2));

    /// <summary>
    /// Tries the name as written, then with a capital: "color" finds color or else Color. Each
    /// class is searched on its own, from the most derived up, because reflection does not return a
    /// base class's private members through a derived type. Readonly fields, indexers and
    /// properties without a setter are passed over; a private or init setter is enough.
    /// </summary>
    private static MemberInfo? SearchMember(Type type, string name)
    {
        string capitalised = name.Length > 0 ? char.ToUpperInvariant(name[0]) + name[1..] : name;
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            foreach (string candidate in new[] { name, capitalised })
            {
                FieldInfo? field = t.GetField(candidate, Members | BindingFlags.DeclaredOnly);
                if (field is not null && !field.IsInitOnly && !field.Name.Contains('<'))
                {
                    return field;
                }
                PropertyInfo? property = t.GetProperty(candidate, Members | BindingFlags.DeclaredOnly);
                if (property is not null && property.SetMethod is not null && property.GetIndexParameters().Length == 0)
                {
                    return property;
                }
            }
        }
        return null;
    }

    /// <summary>" (did you mean 'color'?)" when a settable member is a slip of the keyboard away from the name given.</summary>
    private static string Suggestion(Type type, string name)
    {
        string? best = null;
        // Starting at 3 with a strict comparison admits distances up to 2; among equals the first
        // found stays, so the derived class goes before its bases.
        int bestDistance = 3;
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            foreach (MemberInfo member in t.GetMembers(Members | BindingFlags.DeclaredOnly))
            {
                // Asking FindMember ensures that a suggested name would really bind.
                if (member is FieldInfo or PropertyInfo && !member.Name.Contains('<') && FindMember(type, member.Name) is not null)
                {
                    int distance = EditDistance(name.ToLowerInvariant(), member.Name.ToLowerInvariant());
                    if (distance < bestDistance)
                    {
                        bestDistance = distance;
                        best = member.Name;
                    }
                }
            }
        }
        return best is null ? "" : $" (did you mean '{char.ToLowerInvariant(best[0])}{best[1..]}'?)";
    }

    /// <summary>
    /// Levenshtein distance, keeping just two rows: previous[j] is the cost of turning the first i
    /// - 1 letters of a into the first j of b. "colr" to "color" costs 1, and two swapped letters,
    /// "colro", cost 2.
    /// </summary>
    private static int EditDistance(string a, string b)
    {
        int[] previous = Enumerable.Range(0, b.Length + 1).ToArray();
        for (int i = 1; i <= a.Length; i++)
        {
            int[] current = new int[b.Length + 1];
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int change = a[i - 1] == b[j - 1] ? 0 : 1;
                current[j] = System.Math.Min(System.Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + change);
            }
            previous = current;
        }
        return previous[b.Length];
    }

    private static Type MemberType(MemberInfo member) => member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;

    private static void SetMember(object target, MemberInfo member, object? value)
    {
        try
        {
            if (member is FieldInfo f)
            {
                f.SetValue(target, value);
            }
            else
            {
                ((PropertyInfo)member).SetValue(target, value);
            }
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps what a property setter throws; the setter's own message is the one
            // worth showing.
            throw new BindException(e.InnerException.Message);
        }
    }

    private static string Describe(Type type) => type switch
    {
        _ when type == typeof(string) => "text",
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(int) || type == typeof(long) => "a whole number",
        _ when type == typeof(float) || type == typeof(double) => "a number",
        _ when type == typeof(SceneObject) => "an object's name",
        _ => type.Name,
    };

    private static string Shorten(string raw) => raw.Length > 40 ? raw[..40] + "…" : raw;
}

/// <summary>A value in a scene file that does not fit its field; the loader adds where it stands.</summary>
internal sealed class BindException : Exception
{
    /// <summary>
    /// The loader puts the place before the message and a full stop after it, so messages composed
    /// in this binder end without one.
    /// </summary>
    public BindException(string message) : base(message)
    {
    }
}
