namespace Yume.Engine.Scenes;

/// <summary>A named thing in a scene: a transform, an active flag, a tag and components.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private long _activeCheckedAt = -1;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => _components;

    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active too.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            // Asked of every behaviour in every pass, and changed only now and then: kept until the scene's
            // active flags or parents change anywhere.
            if (_activeCheckedAt != Scene.ActiveFlagsVersion)
            {
                _activeInHierarchy = WalkActive();
                _activeCheckedAt = Scene.ActiveFlagsVersion;
            }
            return _activeInHierarchy;
        }
    }

    private bool WalkActive()
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (!t.Object._activeSelf)
            {
                return false;
            }
        }
        return !IsDestroyed;
    }

    public SceneObject? Parent => Transform.Parent?.Object;

    public IEnumerable<SceneObject> Children => Transform.Children.Select(t => t.Object);

    public void SetActive(bool active)
    {
        if (active != _activeSelf)
        {
            _activeSelf = active;
            Transform.Touch();
            Scene.ActiveFlagsChanged();
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component made and set up by the caller, and hands it back as its own type.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        Transform.Touch();
        component.OnAttached();
        Scene.OnComponentAdded(component);
        return component;
    }

    /// <summary>Takes a component off this object for good (a body that stops being one); its routines end.</summary>
    public void RemoveComponent(Component component)
    {
        if (!_components.Remove(component))
        {
            return;
        }
        component.IsRemoved = true;
        Transform.Touch();
        Ended(component);
        Scene.OnComponentRemoved(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T match)
            {
                return match;
            }
        }
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => _components.OfType<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (Transform child in Transform.Children)
        {
            T? found = child.Object.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (t.Object == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Removes the object and its children from the scene; their behaviours and routines end.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        Scene.HoldSweeps();
        try
        {
            // A copy, as each child leaves the list as it goes; most objects have none, and a scene left destroys them all.
            if (Transform.Children.Count > 0)
            {
                foreach (Transform child in Transform.Children.ToList())
                {
                    child.Object.Destroy();
                }
            }
            IsDestroyed = true;
            Transform.Touch();
            Scene.ActiveFlagsChanged();
            foreach (Component c in _components)
            {
                Ended(c);
            }
            Transform.SetParent(null);
        }
        finally
        {
            // The scene's lists let go of the whole branch at once, after its last object.
            Scene.ReleaseSweeps();
        }
    }

    public override string ToString() => Name;

    private void Ended(Component component)
    {
        try
        {
            component.OnDestroyed();
        }
        catch (Exception e) when (Scene.Runtime.Survive(component, nameof(component.OnDestroyed), e))
        {
        }
    }
}
