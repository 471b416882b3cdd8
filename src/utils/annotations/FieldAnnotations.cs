namespace QuorVale.Core;

/// <summary>Tells authoring tools to show an integer as one check box for each name of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BitFlagAttribute(Type type, bool hasNull = false) : Attribute
{
    public Type Type { get; } = type;

    public string[] EnumNames { get; } = Enum.GetNames(type);

    public int Length => EnumNames.Length;

    public bool HasNull { get; } = hasNull;
}

/// <summary>Tells authoring tools to show an enumeration as a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagAttribute : Attribute;

/// <summary>Tells authoring tools to show a value without letting it be edited.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute;

/// <summary>Tells authoring tools to offer the sorting layers as the choices for a value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SortingLayerAttribute : Attribute;
