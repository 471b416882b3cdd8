using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Rewards;
using QuorVale.Services;
using QuorVale.Tutorial;

namespace QuorVale.Game.Hud;

/// <summary>What follows from a match's result, whichever screen shows it.</summary>
internal static class MatchExit
{
    /// <summary>Tells the tutorial, whose first match any win passes.</summary>
    public static void RecordWin(UserProperties properties)
    {
        TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_FINISH_GAME);
        if (properties.Get(SaveKeys.FTUE_SECTION, SaveKeys.KEY_PASS_FIRST_TUTORIAL, 0) < 1)
        {
            properties.Set(SaveKeys.FTUE_SECTION, SaveKeys.KEY_PASS_FIRST_TUTORIAL, 1);
            properties.SaveValues();
        }
    }

    /// <summary>A win leads through its rewards to the campaign, and anything else home.</summary>
    public static Task Leave(bool isWin, ListRewardDatas? rewards, Transform? root, CampaignData campaign)
    {
        if (!isWin)
        {
            return SceneChanges.ReturnHome();
        }

        return rewards?.IsContainAnyReward() == true
            ? RewardsUI.ShowAsync(root, rewards, isGoHome: true)
            : SceneChanges.ReturnToCampaign(campaign, isFromResult: true);
    }
}
