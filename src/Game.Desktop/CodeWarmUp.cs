using System.Reflection;
using System.Runtime.CompilerServices;

namespace Yume.Desktop;

/// <summary>
/// Compiles the methods of the engine and of its window on a worker thread while the window opens, so that the
/// first frame does not wait on the compiler for every method it is the first to call. Each is compiled as its
/// first call would have (the quick first tier), so nothing runs differently; generic code, compiled per type
/// argument, is left to its first call. Nothing waits for it: a method it has not reached yet is compiled by
/// its first call, as it would have been.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Start(params Assembly[] assemblies) => Task.Run(() =>
    {
        foreach (Type type in assemblies.SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters))
        {
            foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
            }
        }
    });
}
