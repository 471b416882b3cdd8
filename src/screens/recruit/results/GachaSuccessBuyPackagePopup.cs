using QuorVale.Runtime;
using QuorVale.Tutorial;
using QuorVale.UI;

namespace QuorVale.Screens.Recruit;

/// <summary>Lays out the baseballers who have just been drawn, face down.</summary>
public sealed class GachaSuccessBuyPackagePopup : UIModal
{
    public required GachaSuccessDisplayPage PageForX1Pack { get; init; }
    public required GachaSuccessDisplayPage PageForX5Pack { get; init; }
    public required GachaSuccessDisplayPage PageForX10Pack { get; init; }

    /// <summary>Both maps count draws by baseballer id: of those who are new, and of those who were owned by then.</summary>
    public void SetBaseballerRewardData(
        IReadOnlyDictionary<string, int> baseballers, IReadOnlyDictionary<string, int> duplicates, int cardPackAmount)
    {
        var chosen = GetPageToDisplay(cardPackAmount);
        foreach (var page in new[] { PageForX1Pack, PageForX5Pack, PageForX10Pack })
        {
            page.SetActive(page == chosen);
        }

        chosen.SetDisplayItemData(baseballers, duplicates);
    }

    public GachaSuccessDisplayPage GetPageToDisplay(int cardAmount) => cardAmount switch
    {
        10 => PageForX10Pack,
        5 => PageForX5Pack,
        _ => PageForX1Pack,
    };

    public void CloseMe()
    {
        SetActiveInputInteraction(false);
        this.CloseSelf();
    }

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_GACHA_SUCCESS);
    }
}
