/*
 * Puts the ability's status on the picked gems' cells through the shared picking flow, waiting for
 * one to finish playing before the next starts.
 */
using QuorVale.Match3;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>Gives the picked gems a status, one after another.</summary>
public sealed class CreateStatusGemAbilityExecutor() : GemPickingExecutor<CreateStatusGemData>(BehaviorType.CreateGemsStatus)
{
    protected override async Task Apply(IReadOnlyList<BoardPosition> cells, CreateStatusGemData data)
    {
        // Built once from the ability's parameters and carried by each action of this use.
        var status = new TileInfoStatus(GemType.ALL_GEM_TYPE, data.ResultToStatusType, data.Param1, data.Param2);
        foreach (var cell in cells)
        {
            await Perform(new CreateStatusGemAction { TilePos = cell, TargetStatus = status });
        }
    }
}
