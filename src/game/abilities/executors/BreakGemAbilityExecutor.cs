using QuorVale.Match3;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>Breaks the picked gems, which count for the turn.</summary>
public sealed class BreakGemAbilityExecutor() : GemPickingExecutor<BreakGemData>(BehaviorType.BreakGem)
{
    protected override async Task Apply(IReadOnlyList<BoardPosition> cells, BreakGemData data)
    {
        var engine = GemBoardViewRef.BoardEngine;
        var marks = new TileInfoExtra[engine.GridSize.Row, engine.GridSize.Column];
        foreach (var cell in cells)
        {
            marks.Mark(engine.Grid.At(cell));
            marks.At(cell).MatchedByRow = 1;
        }

        // Counted here, because the engine's counter still holds the last move.
        var broken = cells.CountBy(cell => marks.At(cell).TileId).ToList();
        await Perform(new DestroyMatchedGemAction(marks));
        AbilitySystemRef.MergeExplodeGemByExecutor(broken);
    }
}
