/*
 * Closes itself on request, and tells the tutorial that the scoreboard's explanation is open once
 * the base class has handled its dependencies.
 */
using QuorVale.Core;
using QuorVale.Tutorial;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>Explains the scoreboard.</summary>
public sealed class UIBoardScoreDetail : UIModal
{
    public void ClosePopup() => this.CloseSelf();

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_BOARD_SCORE);
    }
}
