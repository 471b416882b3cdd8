using QuorVale.Game.Board;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// Waits for a tap on a button. Value: its path, and whether the board takes no move meanwhile; only the tap gives the board back.
/// </summary>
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
        var board = Value.Flag(1) ? Registered<GemBoardView>() : null;
        board?.BlockInputFTUE(isBlock: true);
        if (target.Get<Button>() is { } button)
        {
            AwaitTap(button, onTapped: () => board?.BlockInputFTUE(isBlock: false));
            return;
        }

        // An object without a button is still pointed at, and the action waits: there is no tap on it to end it.
        OnDispose(Raise(target, Arguments.IsForce));
    }
}
