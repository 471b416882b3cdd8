/*
 * Orders grid entries so that a range of them can be tested with the comparison operators, which
 * rest on CompareTo, and offers (-1, -1) as the mark for no entry.
 */
namespace QuorVale.UI;

/// <summary>Names an entry of a sectioned grid; entries are ordered by section first.</summary>
public readonly record struct GridEntryIndex(int SectionIndex, int EntryIndex) : IComparable<GridEntryIndex>
{
    public static GridEntryIndex Invalid => new(-1, -1);

    public bool IsValid => SectionIndex >= 0 && EntryIndex >= 0;

    public static bool operator <(GridEntryIndex left, GridEntryIndex right) => left.CompareTo(right) < 0;

    public static bool operator <=(GridEntryIndex left, GridEntryIndex right) => left.CompareTo(right) <= 0;

    public static bool operator >(GridEntryIndex left, GridEntryIndex right) => left.CompareTo(right) > 0;

    public static bool operator >=(GridEntryIndex left, GridEntryIndex right) => left.CompareTo(right) >= 0;

    /// <summary>
    /// The section decides first: (1, 0) against (0, 7) gives 1 and so comes later. Invalid sorts
    /// before each valid index.
    /// </summary>
    public int CompareTo(GridEntryIndex other) =>
        SectionIndex != other.SectionIndex ? SectionIndex - other.SectionIndex : EntryIndex - other.EntryIndex;

    public override int GetHashCode() => SectionIndex ^ (EntryIndex << 16);

    public override string ToString() => $"({SectionIndex}, {EntryIndex})";
}
