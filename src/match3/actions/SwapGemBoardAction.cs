namespace QuorVale.Match3;

/// <summary>Swaps two gems, and swaps them back unless that forms a run or sets off a special gem.</summary>
public sealed class SwapGemBoardAction : BaseBoardAction
{
    public bool IsSwapSuccess { get; private set; }

    public GemType FirstGemMatched { get; private set; }

    public GemType SecondGemMatched { get; private set; }

    /// <summary>The cell that the player touched, as it was before the swap.</summary>
    public TileInfo TouchingTile { get; set; }

    /// <summary>Its neighbour, as it was before the swap.</summary>
    public TileInfo SwappingTile { get; set; }

    public void SetData(TileInfo first, TileInfo second) => (TouchingTile, SwappingTile) = (first, second);

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        List<GemType> matchedGems = [];
        engineBoard.SwapTwoTile(TouchingTile, SwappingTile).GetMatchedTiles(out var hasRun, matchedGems);
        IsSwapSuccess = hasRun || SucceedsWithoutRun(engineBoard);
        if (IsSwapSuccess)
        {
            CheckFirstGemMatched(engineBoard, matchedGems);
        }
        else
        {
            Restore(engineBoard.Grid, TouchingTile);
            Restore(engineBoard.Grid, SwappingTile);
        }

        return this;
    }

    // The cell gets back the gem, the colour and the statuses of the copy taken before the swap.
    private static void Restore(TileInfo[,] grid, TileInfo saved)
    {
        ref var cell = ref grid.At(saved.Position);
        cell.TakeGemOf(saved);
        cell.GemStatusType = saved.GemStatusType;
    }

    private bool SucceedsWithoutRun(IEngineBoard board) =>
        TouchingTile.tileId is TileIds.Bomb or TileIds.Disco
        || SwappingTile.tileId is TileIds.Bomb or TileIds.Disco
        || (board.IsSpecialGemType(TouchingTile.tileId) && board.IsSpecialGemType(SwappingTile.tileId));

    // The touched gem comes first, unless only the other one is a colour that matched.
    private void CheckFirstGemMatched(IEngineBoard board, List<GemType> matchedGems)
    {
        var (touched, other) = ((GemType)TouchingTile.tileId, (GemType)SwappingTile.tileId);
        (FirstGemMatched, SecondGemMatched) = !IsMatchedColour(touched) && IsMatchedColour(other) ? (other, touched) : (touched, other);

        bool IsMatchedColour(GemType gem) => !board.IsSpecialGemType((int)gem) && matchedGems.Contains(gem);
    }
}
