using System.Collections.Concurrent;
using System.Reflection;

namespace Yume.Game.State;

/// <summary>
/// The flag keys a store declares: its constant text fields named "_key_…", in the order they are written. A flag
/// store writes each key once, as such a constant, and forgets exactly these, so no key can be left out of the list.
/// </summary>
internal static class DeclaredFlagKeys
{
    private const string Prefix = "_key_";

    private static readonly ConcurrentDictionary<Type, string[]> keysByStore = new();

    public static string[] Of(Type store) => keysByStore.GetOrAdd(store, Read);

    private static string[] Read(Type store) =>
        store.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string) && field.Name.StartsWith(Prefix, StringComparison.Ordinal))
            .OrderBy(field => field.MetadataToken)
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToArray();
}
