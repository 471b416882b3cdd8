/*
 * Builds the list of recruit banners from the blueprint tables and keeps it free of those whose
 * sale is closed. UpdateData rebuilds the list, and a timer that callers start and stop then only
 * takes banners out. Both go through DropOutdated, which asks each banner's schedule about the
 * current server time.
 */
using QuorVale.Core;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using R3;

namespace QuorVale.Services;

/// <summary>The recruit banners that are on sale now, in the order in which they are shown.</summary>
public sealed class UserRecruitmentService : QuorBehaviour, IDisposable
{
    private const int RefreshSeconds = 3;

    private readonly TaskTokenHelper _timer = new();
    private readonly List<RecruitmentPackageData> _allPackage = [];

    public IReadOnlyList<RecruitmentPackageData> AllPackage => _allPackage;

    /// <summary>Whether the timer's last tick dropped a banner.</summary>
    public ReactiveProperty<bool> OnOutdatedPackage { get; } = new();

    [QuorDependency]
    private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    [QuorDependency]
    private ServerTime ServerTime { get => Injected(field); set; }

    public void UpdateData()
    {
        _allPackage.Clear();
        // Banners of equal priority keep their table order, because OrderBy is stable.
        _allPackage.AddRange(
            DataLoader.Get<RecruitmentCollection>().AllPackage.Values.Select(ToOffer).OrderBy(offer => offer.DisplayPriority));
        // The tables list banners whatever their schedule, so the closed ones must go before
        // anyone reads the list.
        DropOutdated();
    }

    /// <summary>Nothing to prepare: the offers are built from the tables whenever they are asked for.</summary>
    public void Init()
    {
    }

    public List<string> GetAllValidPackageIDs() => _allPackage.ConvertAll(offer => offer.Id);

    public void StartRefreshDataTimer()
    {
        // Ends the loop of an earlier start, so that repeated calls do not leave several timers
        // running.
        StopRefreshDataTimer();
        Tick(_timer.Token).Forget();
    }

    public void StopRefreshDataTimer() => _timer.ClearRunningTasks();

    public void Dispose() => StopRefreshDataTimer();

    protected override void QuorAwake() => LocalContext.Register(this);

    protected override void QuorOnDestroy() => StopRefreshDataTimer();

    private async Task Tick(CancellationToken token)
    {
        // The loop has no exit of its own and relies on the token to end it.
        while (true)
        {
            await Wait.UnscaledSeconds(RefreshSeconds, token);
            // Set on each tick, so true lasts only until a tick that drops nothing.
            OnOutdatedPackage.Value = DropOutdated();
        }
    }

    /// <summary>
    /// Only removes: a banner whose sale opens later enters the list at the next UpdateData.
    /// </summary>
    private bool DropOutdated()
    {
        var now = ServerTime.GetCurrentTimestamp();
        return _allPackage.RemoveAll(offer => !offer.Sale.IsOpen(now)) > 0;
    }

    /// <summary>
    /// The sale times come from the shop package of the first buy option. The schedule is null when
    /// the banner has no option or the shop has no such package.
    /// </summary>
    private RecruitmentPackageData ToOffer(RecruitmentPackage package) => new(package.Id, package.Title)
    {
        BannerSize = package.Size == RecruitmentPackage.Types.BannerSize.Small ? RecruitmentBannerSize.Small : RecruitmentBannerSize.Big,
        SubTitle = package.SubTitle,
        BannerID = package.Banner,
        SubBannerID = package.SubBanner,
        DisplayPriority = package.Priority,
        PreDisplay = package.PreDisplay,
        BuyOptionList =
            [.. package.Option.Select(option => new RecruitmentBuyOption(option.ShopId, option.Name, option.Amount, option.Bonus))],
        RewardList = [.. package.Reward.Select(reward => new RecruitmentBaseballers(reward.Baseballer))],
        Schedule = package.Option is [var first, ..] ? DataLoader.Get<ShopCollection>().GetPackageById(first.ShopId)?.Schedule : null,
    };
}
