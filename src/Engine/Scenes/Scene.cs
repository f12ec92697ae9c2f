using Yume.Engine.Rendering;

namespace Yume.Engine.Scenes;

/// <summary>One loaded scene: its objects in load order and how it looks.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly Dictionary<Type, ComponentKind> _kinds = new();
    private readonly List<ComponentKind> _allKinds = new();
    private readonly ComponentKind<Behaviour> _frameSteppers;
    private readonly ComponentKind<Behaviour> _fixedSteppers;
    private readonly List<Component> _asleep = new();
    private readonly List<Behaviour> _unstarted = new();
    private long _stamps;
    private int _sweepsHeld;

    public Scene(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        _frameSteppers = Kept(new ComponentKind<Behaviour>(_components, static b => Behaviour.HasOwn(b, nameof(Behaviour.FrameStep))));
        _fixedSteppers = Kept(new ComponentKind<Behaviour>(_components, static b => Behaviour.HasOwn(b, nameof(Behaviour.FixedStep))));
    }

    public Runtime Runtime { get; }

    /// <summary>The name the scene was loaded by, as its file spells it.</summary>
    public string Name { get; }

    public SceneLook Look { get; } = new();

    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>Every component of every live-or-not object, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The same list, for the engine's per-frame passes that must not allocate an enumerator.</summary>
    internal List<Component> ComponentList => _components;

    /// <summary>
    /// The components of one kind in scene order, kept as they come and go, for a renderer's passes over every
    /// frame: read by index, they cost no sifting and no allocation.
    /// </summary>
    public IReadOnlyList<T> ComponentsOf<T>() where T : Component => ListOf<T>();

    /// <summary>The components of one kind, in scene order, for the engine's per-frame passes (kept, not sifted anew).</summary>
    internal List<T> ListOf<T>() where T : Component
    {
        if (!_kinds.TryGetValue(typeof(T), out ComponentKind? kind))
        {
            kind = Kept(new ComponentKind<T>(_components));
            _kinds.Add(typeof(T), kind);
        }
        return ((ComponentKind<T>)kind).Items;
    }

    /// <summary>The behaviours, in scene order, whose classes have a frame step of their own: those a frame's pass calls.</summary>
    internal List<Behaviour> FrameStepList => _frameSteppers.Items;

    /// <summary>The behaviours, in scene order, whose classes have a fixed step of their own.</summary>
    internal List<Behaviour> FixedStepList => _fixedSteppers.Items;

    private ComponentKind<T> Kept<T>(ComponentKind<T> kind) where T : Component
    {
        _allKinds.Add(kind);
        return kind;
    }

    /// <summary>
    /// Components not yet woken (see <see cref="Component.OnFirstLive"/>), in the order they were added; the engine
    /// looks only at these each frame and drops those it wakes or that have left the scene.
    /// </summary>
    internal List<Component> AsleepList => _asleep;

    /// <summary>
    /// Behaviours whose scene start has not run yet, in the order they were added: those still waiting for their
    /// object to be switched on stay here, and a frame looks at these few rather than at every behaviour.
    /// </summary>
    internal List<Behaviour> UnstartedList => _unstarted;

    /// <summary>Moves on whenever an object is switched on or off, destroyed or given a new parent anywhere in the scene.</summary>
    internal long ActiveFlagsVersion { get; private set; }

    internal void ActiveFlagsChanged()
    {
        ActiveFlagsVersion++;
        MayWake();
    }

    /// <summary>
    /// Moves on whenever something happens that may make a component live that was not (an object switched on or
    /// given a new parent, a component added or switched on) or take one out for good: while it stands still, the
    /// asleep and unstarted lists hold nothing the engine could wake or drop, and need not be looked at.
    /// </summary>
    internal long WakeVersion { get; private set; }

    internal void MayWake() => WakeVersion++;

    /// <summary>A new stamp for a transform that changed; later ones are larger (see <see cref="Transform.Stamp"/>).</summary>
    internal long NextStamp() => ++_stamps;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent.Transform);
        }
        _objects.Add(obj);
        return obj;
    }

    /// <summary>The first object with this exact name, or null.</summary>
    public SceneObject? Find(string name) => _objects.FirstOrDefault(o => o.Name == name);

    public SceneObject Get(string name) => Find(name) ?? throw new KeyNotFoundException($"Scene '{Name}' has no object named '{name}'.");

    public IEnumerable<T> FindComponents<T>() where T : class => _components.OfType<T>();

    public T? FindComponent<T>() where T : class => _components.OfType<T>().FirstOrDefault();

    internal void OnComponentAdded(Component component)
    {
        _components.Add(component);
        _asleep.Add(component);
        MayWake();
        if (component is Behaviour behaviour)
        {
            _unstarted.Add(behaviour);
        }
        foreach (ComponentKind kind in _allKinds)
        {
            kind.Offer(component);
        }
    }

    internal void OnComponentRemoved(Component component)
    {
        _components.Remove(component);
        MayWake();
        foreach (ComponentKind kind in _allKinds)
        {
            kind.Withdraw(component);
        }
    }

    /// <summary>
    /// Destroys every object, as a scene that is left is: the lists are swept once at the end rather than once per
    /// object, which for a street of a thousand objects is the difference between a frame and a stall.
    /// </summary>
    internal void DestroyAll()
    {
        HoldSweeps();
        try
        {
            foreach (SceneObject obj in _objects.Where(o => o.Parent is null).ToList())
            {
                obj.Destroy();
            }
        }
        finally
        {
            ReleaseSweeps();
        }
    }

    /// <summary>Destroyed objects stay in the lists until the outermost destruction under way is over.</summary>
    internal void HoldSweeps() => _sweepsHeld++;

    internal void ReleaseSweeps()
    {
        if (--_sweepsHeld == 0)
        {
            SweepDestroyed();
        }
    }

    /// <summary>Takes the destroyed objects and their components out of every list, in one pass over each.</summary>
    private void SweepDestroyed()
    {
        _objects.RemoveAll(static o => o.IsDestroyed);
        _components.RemoveAll(static c => c.Object.IsDestroyed);
        foreach (ComponentKind kind in _allKinds)
        {
            kind.WithdrawDestroyed();
        }
    }
}
