using QuorVale.Core;
using QuorVale.Platform.Model.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Services;

/// <summary>What the player has bought of each package, and which packages are today's deals.</summary>
public sealed class PlayerShopData : QuorBehaviour
{
    private readonly LazyDataInlet<InGameShareData.ShopPurchasedData> _shopPurchasedDataInlet = new();
    private readonly OrderedDictionary<string, ShopPurchasedPackage> _packagePurchased = [];
    private readonly OrderedDictionary<string, long> _dailyOfferPackages = [];

    /// <summary>The deals have arrived.</summary>
    /// <remarks>
    /// The start does not wait for them, and an attempt that fails brings them a retry later, after home and the shop in it are
    /// built. A shop that listed only the deals it found when it was built would show none until a purchase or a match rebuilt it.
    /// </remarks>
    public event Action? DailyOffersChanged;

    public IReadOnlyDictionary<string, ShopPurchasedPackage> PackagePurchased => _packagePurchased;

    /// <summary>The packages on offer, each with the Unix time of the next change.</summary>
    public IReadOnlyDictionary<string, long> DailyOfferPackages => _dailyOfferPackages;

    public long RefreshTime { get; private set; }

    [QuorDependency]
    private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    [QuorDependency]
    private ServerTime ServerTime { get => Injected(field); set; }

    [QuorDependency]
    private ShopServices ShopServices { get => Injected(field); set; }

    public ShopCollection ShopCollection() => DataLoader.Get<ShopCollection>();

    /// <summary>Takes over the server's counts and asks for the daily deals, without waiting for them.</summary>
    public void UpdateData(IEnumerable<ShopPackageProto> packages)
    {
        _packagePurchased.Clear();
        var now = ServerTime.GetCurrentTimestamp();
        foreach (var package in packages)
        {
            var record = Open(package.Id);
            (record.Purchased, record.Start) = (package.Purchased, package.Start);
            ValidateStockLimit(record, now);
        }

        RefreshDailyOffers().Forget();
    }

    public ShopPurchasedPackage? GetPackagePurchasedById(string id, bool createIfNotExist = false) =>
        createIfNotExist ? Open(id) : _packagePurchased.GetValueOrDefault(id);

    /// <summary>Starts the count afresh when the package's stock window has moved on, and says whether it did.</summary>
    public bool ValidateStockLimit(ShopPurchasedPackage? data, long validateTime)
    {
        if (data is null
            || !data.Schedule.ResetsStock(ShopCollection().GetPackageById(data.Id)?.Stock, data.Start, validateTime, out var start))
        {
            return false;
        }

        (data.Start, data.Purchased) = (start, 0);
        return true;
    }

    public bool ValidateStockLimit(string shopPackageId, long validateTime) => ValidateStockLimit(Open(shopPackageId), validateTime);

    public void UpdatePurchasedPackage(string id, int numberPurchase, bool createIfNotExist)
    {
        if (GetPackagePurchasedById(id, createIfNotExist) is { } record)
        {
            // The purchase belongs to the stock window of now. Added to the count of an earlier window, say one that has ended since
            // the start, it would leave the shop showing fewer left, or none, of what the server still sells, until the next start:
            // a screen that says something false, a section empty whose items exist.
            ValidateStockLimit(record, ServerTime.GetCurrentTimestamp());
            record.Purchased += numberPurchase;
        }

        _shopPurchasedDataInlet.UpdateValue(new(id));
    }

    protected override void QuorAwake() => LocalContext.Register(this);

    private ShopPurchasedPackage Open(string id) => _packagePurchased.GetValueOrDefault(id)
        ?? (_packagePurchased[id] = new() { Id = id, Schedule = new SaleSchedule(ShopCollection().GetPackageById(id)?.Schedule) });

    private async Task RefreshDailyOffers()
    {
        if ((await ShopServices.SendDailyOffer()).ResponseData is not { } deals)
        {
            return;
        }

        RefreshTime = deals.Next;
        _dailyOfferPackages.Clear();
        foreach (var id in deals.Package)
        {
            _dailyOfferPackages[id] = deals.Next;
        }

        DailyOffersChanged?.Invoke();
    }
}
