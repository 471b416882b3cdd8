namespace QuorVale.Match3;

/// <summary>Asks the view to move a gem's picture; the board itself does not change.</summary>
public sealed class MoveGemAction : BaseBoardAction
{
    public required BoardPosition from { get; init; }

    public required BoardPosition to { get; init; }
}
