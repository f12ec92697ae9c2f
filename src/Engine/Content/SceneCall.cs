using System.Reflection;
using System.Runtime.ExceptionServices;
using Yume.Engine.Scenes;

namespace Yume.Engine.Content;

/// <summary>An operation bound in a scene file: a parameterless method of one component, such as a button's handler.</summary>
public sealed class SceneCall
{
    private readonly MethodInfo _method;

    public SceneCall(Component target, string methodName)
    {
        MethodInfo? method = target.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        Target = target;
        _method = method ?? throw new ArgumentException($"{target.GetType().Name} has no parameterless operation '{methodName}'.");
    }

    public Component Target { get; }

    public string MethodName => _method.Name;

    public void Invoke()
    {
        try
        {
            _method.Invoke(Target, null);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // The operation's own fault, not the reflection wrapped around it.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}
