/*
 * Pairs each lower bound with the next to form half-open bands, so the bounds must be given in
 * rising order. With 0, 80 and 100, a ratio of 80 falls in band 1.
 */
namespace QuorVale.FieldEngine;

/// <summary>Answers which of several adjoining bands, numbered from 0, holds a stat ratio.</summary>
public abstract class BandFilter : IFieldEngineFilter
{
    /// <summary>
    /// Equals what FindIndex returns without a match, as for a ratio below the first bound.
    /// </summary>
    public const int NoBand = -1;

    private readonly int[] _lowerBounds;
    private List<Range<int>> _ranges = [];

    protected BandFilter(params int[] lowerBounds)
    {
        _lowerBounds = lowerBounds;
        Init();
    }

    public void Init() =>
        _ranges = [.. _lowerBounds.Zip(_lowerBounds.Skip(1).Append(int.MaxValue), (min, max) => new Range<int>(min, max))];

    public int Filter(IFieldEngine fieldEngine)
    {
        var ratio = Ratio(fieldEngine);
        return _ranges.FindIndex(range => range.Contains(ratio));
    }

    protected abstract int Ratio(IFieldEngine fieldEngine);
}
