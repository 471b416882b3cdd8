using QuorVale.Game.Abilities;
using QuorVale.Game.Board;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Waits for a move, and allows none but among the cells of its value.</summary>
public sealed class TutorialActionSwapGems() : TutorialActionBase(TutorialActionType.SwapGems)
{
    public override void Execute()
    {
        var cells = Value.Positions(0) is { Count: > 0 } listed ? listed : throw new FormatException($"{Type} needs cells.");
        var (filter, abilities) = (Required<GemBoardViewInputFilter>(), Registered<AbilityAreaUI>());
        filter.AllowedCells = cells;
        filter.Moved += Complete;
        abilities?.SetBlockAbilityUI(true);
        OnDispose(() =>
        {
            filter.AllowedCells = null;
            filter.Moved -= Complete;
            if (abilities.IsAlive())
            {
                abilities.SetBlockAbilityUI(false);
            }
        });
    }
}
