namespace QuorVale.Match3;

/// <summary>Lets the gems fall into the empty cells below them.</summary>
public sealed class ShiftBoardAction : BaseBoardAction
{
    /// <summary>Each gem that fell, as it was before, with the number of rows it fell.</summary>
    public IReadOnlyList<(TileInfo Tile, int Distance)> ShiftResult { get; private set; } = [];

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        ShiftResult = engineBoard.ShiftBoard();
        return this;
    }
}
