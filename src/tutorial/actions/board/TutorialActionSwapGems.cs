using QuorVale.Game.Abilities;
using QuorVale.Game.Board;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Waits for a move, and allows none but among the cells of its value, until one is made.</summary>
/// <remarks>
/// A tap that sets off a special gem in an allowed cell is a move as much as a swipe is, and ends the wait: waiting on for a swipe
/// would hold "Tap the bomb" over a board whose turn has already been played.
/// </remarks>
public sealed class TutorialActionSwapGems() : TutorialActionBase(TutorialActionType.SwapGems)
{
    public override void Execute()
    {
        if (RawValue.Length == 0)
        {
            throw new FormatException($"{Type} needs a value.");
        }

        // Without the board's input or the abilities there is no move to wait for, and the action waits for good.
        if ((Registered<GemBoardViewInputFilter>(), Registered<AbilityAreaUI>()) is not ({ } filter, { } abilities))
        {
            return;
        }

        abilities.SetBlockAbilityUI(true);
        if (Value.Positions(0) is not { Count: > 0 } cells)
        {
            return;
        }

        filter.AllowedCells = cells;
        filter.Moved += OnMoved;

        // The board and the abilities come back with the move, not with the run: one abandoned before it leaves them as they are.
        void OnMoved()
        {
            filter.Moved -= OnMoved;
            filter.AllowedCells = null;
            abilities.SetBlockAbilityUI(false);
            Complete();
        }
    }
}
