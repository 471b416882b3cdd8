using QuorVale.Game.Abilities;
using QuorVale.Game.Board;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Waits for a move, and allows none but among the cells of its value.</summary>
/// <remarks>
/// A tap that sets off a special gem in an allowed cell is a move as much as a swipe is, and ends the wait: waiting on for a swipe
/// would hold "Tap the bomb" over a board whose turn has already been played. And the board is given back however the run ends: a run
/// disposed before the move (its step abandoned) would otherwise leave the match with a board that takes no move and locked abilities.
/// </remarks>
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
