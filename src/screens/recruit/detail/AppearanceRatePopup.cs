/*
 * Writes a package's rate types and values into rows each time InitUI is called, handing ShowFirst
 * the same row list again.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Screens.Recruit;

/// <summary>The table of a recruit package's odds.</summary>
public sealed class AppearanceRatePopup : QuorBehaviour
{
    private readonly List<GachaRate> _rows = [];

    public required GachaRate RatePref { get; init; }
    public required Transform Root { get; init; }

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    public void InitUI(string packageId)
    {
        // An unknown package or one without rates counts as an empty list, so no rows are asked
        // for.
        var rates = DataLoader.Get<RecruitmentCollection>().GetPackage(packageId)?.AppearanceRate ?? [];
        foreach (var (row, rate) in _rows.ShowFirst(rates.Count, RatePref, Root).Zip(rates))
        {
            (row.TxtType.Text, row.TxtRate.Text) = (rate.Type, $"{rate.Rate}  %");
        }
    }
}
