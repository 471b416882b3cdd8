namespace QuorVale.Analytics.Publisher;

/// <summary>Marks a property of an event as one of its fields. Its JSON key is its name in snake case.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class EventFieldAttribute : Attribute
{
    public bool IsRequired { get; init; }

    /// <summary>The longest text that the service expects.</summary>
    public int Limit { get; init; } = int.MaxValue;
}
