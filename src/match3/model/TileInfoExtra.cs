namespace QuorVale.Match3;

/// <summary>One cell of a match grid: whether it is to be destroyed, and the lengths of the runs through it.</summary>
public record struct TileInfoExtra
{
    public int Row;
    public int Column;

    /// <summary>Above 0 for a cell marked for destruction: the id that it held when it was marked.</summary>
    public int TileId;
    public int MatchedByRow;
    public int MatchedByColumn;

    public readonly bool IsMarked => TileId > TileIds.None;

    public override readonly int GetHashCode() => new BoardPosition(Row, Column).GetHashCode();
}
