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
            banner.SetActive(index < group.Packages.Count);
            if (index < group.Packages.Count)
            {
                banner.SetDataAndPopupReference(group.Packages[index]);
            }
        }
    }
}
