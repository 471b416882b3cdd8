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
