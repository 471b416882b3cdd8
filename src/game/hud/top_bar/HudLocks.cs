using QuorVale.Core;
using QuorVale.Services;
using QuorVale.Tutorial;

namespace QuorVale.Game.Hud;

/// <summary>Says when a beginner is kept from the pause menu and the scoreboard's popup.</summary>
internal static class HudLocks
{
    public static bool IsGuidedMatch(CampaignData campaign) => TutorialManager.Instance.CheckRemainTask()
        || (campaign.SelectedTourID.Value == GameConst.FTUETrigger.FIRST_TOUR
            && campaign.SelectedLevel.Value <= GameConst.FTUETrigger.LAST_LEVEL);
}
