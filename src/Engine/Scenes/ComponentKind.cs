namespace Yume.Engine.Scenes;

/// <summary>
/// One kind of component that the engine passes over every frame, listed in scene order and kept so as
/// components come and go: a pass then goes over its own few instead of sifting every component in the scene.
/// </summary>
internal abstract class ComponentKind
{
    public abstract void Offer(Component component);

    public abstract void Withdraw(Component component);

    /// <summary>Takes out every component whose object has been destroyed.</summary>
    public abstract void WithdrawDestroyed();
}

internal sealed class ComponentKind<T> : ComponentKind where T : Component
{
    private readonly Func<T, bool>? _admits;

    /// <summary>Lists the components of type <typeparamref name="T"/>, or only those <paramref name="admits"/> lets in.</summary>
    public ComponentKind(IEnumerable<Component> existing, Func<T, bool>? admits = null)
    {
        _admits = admits;
        Items = existing.OfType<T>().Where(item => admits?.Invoke(item) ?? true).ToList();
    }

    public List<T> Items { get; }

    public override void Offer(Component component)
    {
        if (component is T item && (_admits?.Invoke(item) ?? true))
        {
            Items.Add(item);
        }
    }

    public override void Withdraw(Component component)
    {
        if (component is T item)
        {
            Items.Remove(item);
        }
    }

    public override void WithdrawDestroyed() => Items.RemoveAll(static item => item.Object.IsDestroyed);
}
