using QuorVale.Game.Board;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Waits for a tap on a button. Value: its path, and whether the board takes no move meanwhile.</summary>
public sealed class TutorialActionTapToButton() : TapAction(TutorialActionType.TapToButton)
{
    public override void Execute()
    {
        var button = TutorialObjectCollection.Find(Value.Text(0))?.Get<Button>();
        if (button is not null)
        {
            LiftedControl.Lift(button.SceneObject);
            BlockBoard(Value.Flag(1) ? Registered<GemBoardView>() : null);
        }

        AwaitTap(button);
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
