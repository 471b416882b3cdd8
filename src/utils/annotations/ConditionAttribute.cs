/*
 * Holds the names of source values, the flags that invert them and the choice to hide, and
 * evaluates none of it: that is left to the reader of the attribute. The constructors chain down
 * to the one that takes only hideInInspector, and whatever they are not given keeps its empty or
 * false default.
 */
namespace QuorVale.Core;

/// <summary>Tells authoring tools to enable or show a value only while other values of its component are set.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ConditionAttribute : Attribute
{
    public ConditionAttribute(string sourceField, bool hideInInspector = false, bool inverse = false) : this(hideInInspector)
    {
        ConditionalSourceField = sourceField;
        Inverse = inverse;
    }

    public ConditionAttribute(bool hideInInspector) => HideInInspector = hideInInspector;

    public ConditionAttribute(string[] sourceFields, bool[] inverseFlags, bool hideInInspector, bool inverse)
        : this(sourceFields, hideInInspector, inverse) => ConditionalSourceFieldInverseBools = inverseFlags;

    public ConditionAttribute(string[] sourceFields, bool hideInInspector, bool inverse) : this(hideInInspector)
    {
        ConditionalSourceFields = sourceFields;
        Inverse = inverse;
    }

    public string ConditionalSourceField { get; set; } = "";

    /// <summary>
    /// No constructor sets this; it is given as a named argument, as in [Condition("a",
    /// ConditionalSourceField2 = "b")].
    /// </summary>
    public string ConditionalSourceField2 { get; set; } = "";

    public string[] ConditionalSourceFields { get; set; } = [];

    public bool[] ConditionalSourceFieldInverseBools { get; set; } = [];

    public bool HideInInspector { get; set; }

    public bool Inverse { get; set; }

    public bool UseOrLogic { get; set; }

    public bool InverseCondition1 { get; set; }

    public bool InverseCondition2 { get; set; }
}
