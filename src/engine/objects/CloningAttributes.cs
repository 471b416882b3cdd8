namespace QuorVale.Runtime;

/// <summary>
/// On a field: cloning copies it although it is not public. On a plain class: every clone gets its own copy of it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Run-time state that cloning must leave at its initial value although it is public.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;

/// <summary>A plain class that clones always share with their template, whatever it holds.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
