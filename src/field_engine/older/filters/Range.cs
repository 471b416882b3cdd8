namespace QuorVale.FieldEngine;

/// <summary>An interval that holds its minimum but not its maximum.</summary>
public sealed class Range<T>(T min, T max)
    where T : IComparable<T>
{
    public Range(T singleValue)
        : this(singleValue, singleValue)
    {
    }

    public T Minimum { get; set; } = min;
    public T Maximum { get; set; } = max;

    public bool Contains(T value) => Minimum.CompareTo(value) <= 0 && Maximum.CompareTo(value) > 0;
}
