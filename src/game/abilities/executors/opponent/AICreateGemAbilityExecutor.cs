/*
 * Converts gems from column 0 onwards in one randomly chosen row, whatever their present type.
 */
using QuorVale.Match3;
using QuorVale.Runtime;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>Changes the first gems of a random row of the opponent's board.</summary>
public sealed class AICreateGemAbilityExecutor() : AIBoardAbilityExecutor<CreateGemData>(BehaviorType.CreateGems)
{
    protected override bool Change(IEngineBoard board, CreateGemData data)
    {
        var row = GameRandom.Range(0, board.GridSize.Row);
        // The width of the board caps the count, so 8 gems asked on 6 columns change 6.
        for (var column = 0; column < Math.Min(data.NumberOfGem, board.GridSize.Column); column++)
        {
            board.ExecuteAction(new ChangeGemTypeAction { TilePos = new(row, column), TypeToChangeTo = data.ResultToGemType });
        }

        // Always reported as a change, so the base class goes on to resolve the board.
        return true;
    }
}
