using QuorVale.Services;

namespace QuorVale.Screens.Recruit;

/// <summary>A row of the recruit list: one big banner, or one or two small ones.</summary>
public sealed record PackageGroup(List<RecruitmentPackageData> Packages)
{
    private const string FirstRunMark = "FTUE";

    /// <summary>Where a row stands when its first package asks for no earlier place.</summary>
    private const int LastPlace = 99;

    public RecruitmentBannerSize BannerSize => Packages[0].BannerSize;

    /// <summary>Smaller comes first: the first package's priority, or 99 when that is later.</summary>
    public int DisplayPriority => Math.Min(LastPlace, Packages[0].DisplayPriority);

    /// <summary>
    /// Each big package makes a row of its own; small ones share a row two by two where they stand side by side in the given order,
    /// which is by priority. Once the player has recruited, the first-run packages go, except one that a small package before it has
    /// already taken as its partner. The rows are then put in the order of their priorities.
    /// </summary>
    public static List<PackageGroup> Arrange(IReadOnlyList<RecruitmentPackageData> packages, bool hasRecruited)
    {
        var rows = packages
            .Where(package => package.BannerSize == RecruitmentBannerSize.Big && !(hasRecruited && IsForFirstRun(package.SubTitle)))
            .Select(package => new PackageGroup([package]))
            .ToList();
        for (var i = 0; i < packages.Count; i++)
        {
            var package = packages[i];
            if ((hasRecruited && IsForFirstRun(package.Title)) || package.BannerSize != RecruitmentBannerSize.Small)
            {
                continue;
            }

            // The partner's title is not looked at: a first-run package that stands right after a small one is listed with it even
            // after the first recruit, as the recruit list has always paired them.
            if (i + 1 < packages.Count && packages[i + 1].BannerSize == RecruitmentBannerSize.Small)
            {
                rows.Add(new([package, packages[++i]]));
            }
            else
            {
                rows.Add(new([package]));
            }
        }

        return [.. rows.OrderBy(row => row.DisplayPriority)];
    }

    private static bool IsForFirstRun(string text) => text.Contains(FirstRunMark, StringComparison.Ordinal);
}
