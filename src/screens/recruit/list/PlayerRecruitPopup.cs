/*
 * Feeds the recruit list to a scroller that asks this popup, as its delegate, for the row count,
 * heights and views. ForceReloadPackageScrollList rebuilds PackageGroups from the service and the
 * saved first-run state, then has the scroller reload. It runs once at setup and again whenever an
 * update reports a first-run purchase.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Tutorial;
using QuorVale.UI;

namespace QuorVale.Screens.Recruit;

/// <summary>Lists the recruit banners that are on offer.</summary>
public sealed class PlayerRecruitPopup : UIModal, IQuorScrollerDelegate
{
    public required QuorScroller Scroller { get; init; }
    public required RecruitRowView BigBannerRowTemplate { get; init; }
    public required RecruitRowView SmallBannerRowTemplate { get; init; }
    public float BannerRowHeigh { get; init; } = 595;

    public IReadOnlyList<PackageGroup> PackageGroups { get; private set; } = [];

    [QuorDependency] private UserRecruitmentService UserRecruitmentService { get => Injected(field); set; }
    [QuorDependency] private UserProperties UserProperties { get => Injected(field); set; }

    public int GetNumberOfCells(QuorScroller scroller) => PackageGroups.Count;

    /// <summary>
    /// Rows of both templates get the same height, so small banners take as much room as a big one.
    /// </summary>
    public float GetCellViewSize(QuorScroller scroller, int dataIndex) => BannerRowHeigh;

    public QuorScrollerCellView GetCellView(QuorScroller scroller, int dataIndex, int cellIndex)
    {
        var group = PackageGroups[dataIndex];
        var template = group.BannerSize == RecruitmentBannerSize.Big ? BigBannerRowTemplate : SmallBannerRowTemplate;
        return scroller.GetCellView(template).Named($"{template.Name}{dataIndex}").Also(row => row.SetDataAndParentPopupReference(group));
    }

    /// <summary>
    /// The order matters: the service is refreshed before its packages are read, and the groups are
    /// replaced before the scroller reloads from them.
    /// </summary>
    public void ForceReloadPackageScrollList()
    {
        UserRecruitmentService.UpdateData();
        // A missing save entry reads as 0, which counts as not yet recruited and keeps the
        // first-run packages listed.
        var hasRecruited = UserProperties.Get(SaveKeys.FTUE_SECTION, SaveKeys.KEY_SHOW_GACHA_FTUE, 0) > 0;
        PackageGroups = PackageGroup.Arrange(UserRecruitmentService.AllPackage, hasRecruited);
        Scroller.ReloadData();
    }

    public void OnUpdateGachaPackage(HomeShareData.UpdateGachaPackage update)
    {
        if (update.IsBuyFTUE)
        {
            ForceReloadPackageScrollList();
        }
    }

    public void In_OnPressCloseButton() => CloseAndReturnHome().Forget();

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        // Assigned before the first reload, since the scroller gets its rows through this
        // delegate.
        Scroller.Delegate = this;
        ForceReloadPackageScrollList();
        Subscribe<HomeShareData.UpdateGachaPackage>(OnUpdateGachaPackage);
        TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_RECRUIMENT);
    }

    private async Task CloseAndReturnHome()
    {
        this.CloseSelf();
        // The tutorial for the home screen is triggered only after the frame in which this popup
        // was told to close has ended.
        await Wait.EndOfFrame();
        TutorialManager.Instance.TriggerTutorialTask(GameConst.FTUETrigger.ENVIROMENT_HOME);
    }
}
