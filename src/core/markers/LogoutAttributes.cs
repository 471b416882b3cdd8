namespace QuorVale.Core;

/// <summary>Marks static state whose content is meant to survive a logout.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OnLogoutPersistAttribute : Attribute;

/// <summary>Marks static state that is meant to be dropped at a logout.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OnLogoutDestroyAttribute(bool reinstantiate = false) : Attribute
{
    public bool Reinstantiate { get; } = reinstantiate;
}
