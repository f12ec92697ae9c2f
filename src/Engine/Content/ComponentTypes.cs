/*
 * Scans the engine's assembly and the given ones once, at construction, and keeps each usable
 * component class under its simple name, so that later lookups need no reflection.
 */
using System.Reflection;
using Yume.Engine.Scenes;

namespace Yume.Engine.Content;

/// <summary>Component types by their class name, as scene files name them, from the engine and the registered assemblies.</summary>
public sealed class ComponentTypes
{
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    public ComponentTypes(params Assembly[] assemblies)
    {
        foreach (Assembly assembly in assemblies.Prepend(typeof(Component).Assembly).Distinct())
        {
            foreach (Type type in assembly.GetTypes())
            {
                // Scene loading creates components without arguments, so a class lacking a public
                // parameterless constructor is left out, and Find returns null for it as for an
                // unknown name.
                if (!type.IsAbstract && typeof(Component).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
                {
                    if (_types.TryGetValue(type.Name, out Type? clash) && clash != type)
                    {
                        throw new InvalidOperationException($"Two component types are called {type.Name}: {clash.FullName} and {type.FullName}.");
                    }
                    _types[type.Name] = type;
                }
            }
        }
    }

    public Type? Find(string name) => _types.TryGetValue(name, out Type? type) ? type : null;
}
