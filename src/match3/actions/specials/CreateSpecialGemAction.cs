namespace QuorVale.Match3;

/// <summary>Leaves a special gem where a long enough run was destroyed, and uses that run up so that it earns nothing else.</summary>
public abstract class CreateSpecialGemAction(GemType special, int defaultThreshold, TileInfoExtra[,]? matchedTiles) : BaseBoardAction
{
    public TileInfoExtra[,]? MatchedTiles { get; private set; } = matchedTiles;

    /// <summary>The best cell offered so far for the run at hand, or <see cref="BoardPosition.Invalid"/>.</summary>
    protected BoardPosition Target { get; set; } = BoardPosition.Invalid;

    public CreateSpecialGemAction SetMatchedTiles(TileInfoExtra[,]? matchedTiles)
    {
        MatchedTiles = matchedTiles;
        return this;
    }

    protected sealed override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        if (MatchedTiles is { } matches)
        {
            Create(engineBoard.Grid, matches, Threshold(engineBoard.InitData));
        }

        return this;
    }

    protected abstract void Create(TileInfo[,] grid, TileInfoExtra[,] matches, int threshold);

    /// <summary>The special lands on the most recently set cell of its runs, which for a swap is the swapped one.</summary>
    protected void Offer(TileInfo[,] grid, BoardPosition cell)
    {
        if (Target == BoardPosition.Invalid || grid.At(cell).MoveStep > grid.At(Target).MoveStep)
        {
            Target = cell;
        }
    }

    private int Threshold(BoardInitData data)
    {
        foreach (var (length, gem) in data.SpecialGemWithNumberInitial)
        {
            if (gem == special)
            {
                return length;
            }
        }

        return defaultThreshold;
    }
}
