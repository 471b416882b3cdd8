using QuorVale.Game.Board;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Waits for a tap on a button. Value: its path, and whether the board takes no move meanwhile.</summary>
public sealed class TutorialActionTapToButton() : TapAction(TutorialActionType.TapToButton)
{
    public override void Execute()
    {
        if (TutorialObjectCollection.Find(Value.Text(0)) is not { } target)
        {
            Complete();
            return;
        }

        LiftedControl.Lift(target);
        BlockBoard(Value.Flag(1) ? Registered<GemBoardView>() : null);
        if (target.Get<Button>() is { } button)
        {
            AwaitTap(button);
            return;
        }

        // An object without a button is still pointed at, and the action waits: there is no tap on it to end it.
        OnDispose(Raise(target, Arguments.IsForce));
    }

    /// <summary>
    /// Keeps the board from taking a move until the tap; the board is given back however the action ends, since one that ends without
    /// the tap (a step that moves on, a control that goes) would otherwise leave the match with a board that takes no move at all.
    /// </summary>
    private void BlockBoard(GemBoardView? board)
    {
        board?.BlockInputFTUE(isBlock: true);
        OnDispose(() =>
        {
            if (board.IsAlive())
            {
                board.BlockInputFTUE(isBlock: false);
            }
        });
    }
}
