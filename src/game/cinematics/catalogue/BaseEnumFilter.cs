/*
 * Holds a list of permitted enumeration values and tests values against it; the sealed types only
 * fix the enumeration.
 */
using QuorVale.FieldEngine;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>A designer's choice among the values of an enumeration.</summary>
public abstract class BaseEnumFilter<T> : DataAsset
    where T : struct, Enum
{
    public List<T> FilteredList { get; } = [];

    /// <summary>
    /// Throws when the list is empty, so fill it first.
    /// </summary>
    public T GetFirst() => FilteredList[0];

    public string ToStringFilterList() => string.Concat(FilteredList.Select(value => $"{value}, "));

    public void AuToFillAllEnumToFilterList()
    {
        // Without this, a second call would list each value twice.
        FilteredList.Clear();
        FilteredList.AddRange(Enum.GetValues<T>());
    }

    public bool IsBelongToTheFilteredList(T value) => FilteredList.Contains(value);
}

public sealed class BaseballerStatusFilter : BaseEnumFilter<BaseBallerStatus>;

public sealed class BallFieldStatusFilter : BaseEnumFilter<BallFieldStatus>;

public sealed class BaseBallFieldStatusFilter : BaseEnumFilter<BaseBallFieldStatus>;
