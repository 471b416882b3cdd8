using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Recruit;

/// <summary>A row of banners.</summary>
public sealed class RecruitRowView : QuorScrollerCellView
{
    public required IReadOnlyList<RecruitBannerView> ChildBannerViewList { get; init; }

    public void SetDataAndParentPopupReference(PackageGroup group)
    {
        foreach (var (index, banner) in ChildBannerViewList.Index())
        {
            // A banner that is filled is shown too: a recycled row whose second banner was put away for a row of one would
            // otherwise keep it hidden when it comes back with two packages.
            banner.SetActive(index < group.Packages.Count);
            if (index < group.Packages.Count)
            {
                banner.SetDataAndPopupReference(group.Packages[index]);
            }
        }
    }
}
