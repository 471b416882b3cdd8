/*
 * Runs the reward summary. ShowAsync opens the modal and calls SetData, which starts the close
 * button's delay and fills either the row or the grid. ButtonClose then ends it in the way that
 * IsGoHome chose.
 */
using Google.Protobuf;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Rewards;

/// <summary>Shows what the player has just received. After a match, closing it leads on to the campaign.</summary>
public sealed class RewardsUI : UIModal
{
    public const int MostInARow = 3;

    public required GroupItemRewards BigGroupRoot { get; init; }

    /// <summary>The grid for more rewards than a row holds.</summary>
    public required GroupItemRewards Root { get; init; }

    public required Button BtnClose { get; init; }

    public float DelayTimeToActiveButtonClose { get; init; } = 2;

    public bool IsGoHome { get; private set; }

    [QuorDependency] private CampaignData CampaignDataLoader { get => Injected(field); set; }

    /// <summary>
    /// If no screen comes back from opening, the rewards are not set and nothing is thrown.
    /// </summary>
    public static async Task ShowAsync(Transform? root, ListRewardDatas rewards, bool isGoHome = false) =>
        (await CommonSceneAndTemplateRef.RewardsUI.OpenAsync<RewardsUI>(root))?.SetData(rewards, isGoHome);

    public void SetData(ListRewardDatas datas, bool isGoHome)
    {
        IsGoHome = isGoHome;
        ActiveButtonCloseAsync().Forget();
        // Two currencies and one baseballer make 3 and go in the row, currencies first; a fourth
        // reward moves them all to the grid, baseballers first.
        if (datas.Currencies.Count + datas.Baseballers.Count <= MostInARow)
        {
            BigGroupRoot.SetData(datas.Currencies.Concat<IMessage>(datas.Baseballers));
        }
        else
        {
            Root.SetData(datas.Baseballers.Concat<IMessage>(datas.Currencies));
        }
    }

    public void ButtonClose()
    {
        // Input goes off before the close starts, so that a second tap cannot start it again while
        // it runs.
        SetActiveInputInteraction(false);
        (IsGoHome ? SceneChanges.ReturnToCampaign(CampaignDataLoader) : UIModalHostManager.CloseCurrentModalAsync(this)).Forget();
    }

    private async Task ActiveButtonCloseAsync()
    {
        BtnClose.Interactable = false;
        await Wait.Seconds(DelayTimeToActiveButtonClose);
        BtnClose.Interactable = true;
    }
}
