using QuorVale.Services;

namespace QuorVale.Screens.Recruit;

/// <summary>A row of the recruit list: one big banner, or one or two small ones.</summary>
public sealed record PackageGroup(List<RecruitmentPackageData> Packages)
{
    private const string FirstRunMark = "FTUE";

    public RecruitmentBannerSize BannerSize => Packages[0].BannerSize;

    /// <summary>Keeps the order of the packages; small ones share a row when they are neighbours in it.</summary>
    public static List<PackageGroup> Arrange(IEnumerable<RecruitmentPackageData> packages, bool hasRecruited)
    {
        var rows = new List<PackageGroup>();
        foreach (var package in packages.Where(package => package.BuyOptionList.Count > 0 && !(hasRecruited && IsForFirstRun(package))))
        {
            if (package.BannerSize == RecruitmentBannerSize.Small
                && rows is [.., { BannerSize: RecruitmentBannerSize.Small, Packages: [_] } last])
            {
                last.Packages.Add(package);
            }
            else
            {
                rows.Add(new([package]));
            }
        }

        return rows;
    }

    private static bool IsForFirstRun(RecruitmentPackageData package) =>
        (package.BannerSize == RecruitmentBannerSize.Big ? package.SubTitle : package.Title)
            .Contains(FirstRunMark, StringComparison.Ordinal);
}
