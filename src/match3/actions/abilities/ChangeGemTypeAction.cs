/*
 * Overwrites the gem in the board's own cell but starts no matching, so a run it forms waits for a
 * later cascade.
 */
namespace QuorVale.Match3;

/// <summary>Turns one gem into another type.</summary>
public sealed class ChangeGemTypeAction : BaseBoardAction
{
    public required BoardPosition TilePos { get; init; }

    public required GemType TypeToChangeTo { get; init; }

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        engineBoard.Grid.At(TilePos).SetGem((int)TypeToChangeTo);
        return this;
    }
}
