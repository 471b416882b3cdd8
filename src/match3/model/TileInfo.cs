namespace QuorVale.Match3;

/// <summary>One cell of the grid. A copy carries its position, so records hand cells around by value.</summary>
public record struct TileInfo
{
    // Only the order of the stamps matters, so all boards share the counter and nothing ever resets it.
    private static int moveCounter;

    /// <summary>A <see cref="GemType"/> value, or -1 for an empty cell. Writing it leaves <see cref="MoveStep"/> alone.</summary>
    public int tileId;
    public int Row;
    public int Column;

    /// <summary>Greater for a cell that received its gem more recently.</summary>
    public int MoveStep;

    /// <summary>Statuses belong to the cell: they stay when its gem moves or is destroyed.</summary>
    public List<TileInfoStatus>? GemStatusType;

    /// <summary>The colour that the gem counts as; 0 means its own id.</summary>
    public int colorId;

    /// <summary>The tile id; setting a gem stamps the cell as the most recent one.</summary>
    public int TileId
    {
        readonly get => tileId;
        set
        {
            tileId = value;
            if (value > TileIds.None)
            {
                MoveStep = moveCounter++;
            }
        }
    }

    public int ColorId
    {
        readonly get => colorId != 0 ? colorId : tileId;
        set => colorId = value;
    }

    public readonly BoardPosition Position => new(Row, Column);

    public readonly bool IsEmpty => tileId == TileIds.Empty;

    public readonly bool IsSamePosition(TileInfo other) => Position == other.Position;

    public void AddStatus(TileInfoStatus status) => (GemStatusType ??= []).Add(status);

    public override readonly int GetHashCode() => Position.GetHashCode();

    internal static TileInfo Fresh(BoardPosition cell, int id) => new() { Row = cell.Row, Column = cell.Column, TileId = id };

    internal void SetGem(int id) => (TileId, colorId) = (id, id);

    internal void TakeGemOf(TileInfo source) => (TileId, colorId) = (source.tileId, source.ColorId);
}
