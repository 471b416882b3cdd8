namespace QuorVale.Match3;

/// <summary>Exchanges two gems for good, whether or not that forms a run.</summary>
public sealed class SwapGemWithoutCheckMatchingBoardAction : BaseBoardAction
{
    public required BoardPosition firstGemPos { get; init; }

    public required BoardPosition secondGemPos { get; init; }

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        engineBoard.SwapTwoTile(engineBoard.Grid.At(firstGemPos), engineBoard.Grid.At(secondGemPos));
        return this;
    }
}
