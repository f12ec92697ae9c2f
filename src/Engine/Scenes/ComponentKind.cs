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
    public ComponentKind(IEnumerable<Component> existing) => Items = existing.OfType<T>().ToList();

    public List<T> Items { get; }

    public override void Offer(Component component)
    {
        if (component is T item)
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
