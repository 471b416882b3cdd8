using QuorVale.Game.Hud;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Hides the outcome bar and the styles across turns or, when its value is "true", hands them back to the match.</summary>
public sealed class TutorialActionHideOutcomeBar() : TutorialActionBase(TutorialActionType.HideOutcomeBar)
{
    public override void Execute()
    {
        if (Registered<UIChooseStyle_1_2>() is { } chooser)
        {
            var isShown = Value.Flag(0);
            chooser.IsHandleByFTUE = !isShown;
            chooser.SetActiveRoot(isShown ? 1 : 0);
        }

        Complete();
    }
}
