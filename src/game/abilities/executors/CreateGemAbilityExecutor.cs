/*
 * Replaces the type of the picked gems through the shared picking flow, one awaited change per
 * cell.
 */
using QuorVale.Game.Board;
using QuorVale.Match3;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>Turns the picked gems into another kind, one after another.</summary>
public sealed class CreateGemAbilityExecutor() : GemPickingExecutor<CreateGemData>(BehaviorType.CreateGems)
{
    /// <summary>
    /// A gem that already has the result type is left out, so it cannot use up one of the picks.
    /// </summary>
    protected override bool IsCandidate(GemView gem, CreateGemData data) => gem.GemType != data.ResultToGemType;

    protected override async Task Apply(IReadOnlyList<BoardPosition> cells, CreateGemData data)
    {
        foreach (var cell in cells)
        {
            await Perform(new ChangeGemTypeAction { TilePos = cell, TypeToChangeTo = data.ResultToGemType });
        }
    }
}
