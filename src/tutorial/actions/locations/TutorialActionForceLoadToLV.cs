using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.Services;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Opens the map of the current tour from home, unless the game is on its way there.</summary>
public sealed class TutorialActionForceLoadToLV() : TutorialActionBase(TutorialActionType.ForceLoadToLV)
{
    public override void Execute()
    {
        if (!Required<CampaignData>().IsLoadingToCampaign)
        {
            Required<HomeUIModal>().LoadToLevelSelectionUI().Forget();
            TutorialSkipUntilEventSignal.Instance.Dispatch(GameConst.FTUETrigger.EVENT_LEVEL_SELECTION);
        }

        Complete();
    }
}
