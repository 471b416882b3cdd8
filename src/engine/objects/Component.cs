namespace QuorVale.Runtime;

/// <summary>A piece of data or behaviour attached to one scene object.</summary>
public abstract class Component : SceneNode
{
    private SceneObject? _owner;

    public sealed override string Name
    {
        get => _owner?.Name ?? string.Empty;
        set => SceneObject.Name = value;
    }

    public bool IsAttached => _owner is not null;

    private protected sealed override SceneObject Owner =>
        _owner ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to a scene object.");

    /// <summary>Destroys this component alone; its scene object stays.</summary>
    public override void DestroyNow()
    {
        Dismantle();
        _owner?.Forget(this);
    }

    internal void AttachTo(SceneObject owner) =>
        _owner = _owner is null ? owner : throw new InvalidOperationException($"{this} is already attached.");

    internal virtual void Dismantle() => IsDestroyed = true;
}
