using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Recruit;

/// <summary>A row of banners.</summary>
public sealed class RecruitRowView : QuorScrollerCellView
{
    public required IReadOnlyList<RecruitBannerView> ChildBannerViewList { get; init; }

    /// <summary>Each banner shows its package; the first banner beyond the row's packages is hidden.</summary>
    public void SetDataAndParentPopupReference(PackageGroup group)
    {
        foreach (var (index, banner) in ChildBannerViewList.Index())
        {
            if (index >= group.Packages.Count)
            {
                banner.SetActive(false);
                return;
            }

            banner.SetDataAndPopupReference(group.Packages[index]);
        }
    }
}
