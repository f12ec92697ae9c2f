namespace Yume.Engine.Scenes;

/// <summary>A piece of data or behaviour attached to a scene object.</summary>
public abstract class Component
{
    private SceneObject? _object;
    private bool _enabled = true;

    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => Object.Transform;

    /// <summary>The running engine this component's scene belongs to.</summary>
    public Runtime Runtime => Object.Scene.Runtime;

    /// <summary>A disabled component keeps its data but takes no part in steps, physics, drawing or input.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (value != _enabled)
            {
                _enabled = value;
                _object?.Scene.MayWake();
            }
        }
    }

    /// <summary>Enabled, still attached, and on an object that is active in the hierarchy.</summary>
    public bool IsLive => Enabled && !IsRemoved && _object is { ActiveInHierarchy: true, IsDestroyed: false };

    /// <summary>Taken off its object by <see cref="SceneObject.RemoveComponent"/>; it keeps its data but takes part in nothing.</summary>
    public bool IsRemoved { get; internal set; }

    internal void Attach(SceneObject owner) => _object = owner;

    /// <summary>Whether <see cref="OnFirstLive"/> has run.</summary>
    internal bool Woken { get; set; }

    /// <summary>
    /// Called once, at the start of the first frame in which the component is live, before any behaviour's
    /// scene start: where a sound or an effect set to play on start begins.
    /// </summary>
    protected internal virtual void OnFirstLive()
    {
    }

    /// <summary>Called once, right after the component is attached (before scene files bind its fields).</summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>Called once when its object is destroyed or it is removed from its object.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
}
