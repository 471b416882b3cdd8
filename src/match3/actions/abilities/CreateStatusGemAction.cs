/*
 * Adds the status to the board's own cell at TilePos, leaving its tile id alone and starting no
 * matching or cascade.
 */
namespace QuorVale.Match3;

/// <summary>Adds a status to one cell.</summary>
public sealed class CreateStatusGemAction : BaseBoardAction
{
    public required BoardPosition TilePos { get; init; }

    public required TileInfoStatus TargetStatus { get; init; }

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        engineBoard.Grid.At(TilePos).AddStatus(TargetStatus);
        return this;
    }
}
