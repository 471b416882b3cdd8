/*
 * Turns the shop's blueprints and the player's shop data into the rows of a scrolling list, and
 * opens the purchase popup. UpdateShopSection clears the list, groups the packages by section,
 * adds a heading and the package rows for each, and reloads the scroller last. It runs once the
 * dependencies are ready and again whenever the daily offers change.
 */
using QuorVale.Core;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Screens.Shop;

/// <summary>Decides what the shop lists, and in which order and cells.</summary>
public sealed class ShopUIManager : QuorUITemplate<IShopSectionData>
{
    public const int SmallPackagesInARow = 3;

    private const string ShopCategory = "SHOP";
    /// <summary>
    /// Compared both with a package's category and with a section's id.
    /// </summary>
    private const string DailyDeals = "DAILY_DEALS";
    private const string SpecialOffer = "SPECIAL_OFFER";

    private bool _isOpeningPopup;

    public required SceneObject TitleTemplate { get; init; }
    public required SceneObject DailyDealTitleTemplate { get; init; }
    public required SceneObject BigPackageTemplate { get; init; }
    public required SceneObject SeparatedPackageTemplate { get; init; }
    public float TitleViewHeight { get; init; } = 160;
    public float BigPackageViewHeight { get; init; } = 530;
    public float SeparatedPackageViewHeight { get; init; } = 530;

    [QuorDependency] private PlayerShopData PlayerShopData { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    public void UpdateShopSection()
    {
        ClearAllData();
        foreach (var (section, packages) in CreatePackagesGroupBySection())
        {
            // Special offers vanish, heading included, once all are sold out, and also when the
            // section has no packages, because All is true for an empty list. Other sections keep
            // their heading either way.
            if (section.Id != SpecialOffer || !packages.All(PlayerShopData.IsSoldOut))
            {
                SpawnSessionAndPackageView(section, packages);
            }
        }

        Scroller.ReloadData();
    }

    /// <summary>
    /// One popup at a time: input is shut only once the popup has begun to come in, so two taps that reach the same slow frame would
    /// both be taken, and open two popups, one over the other, to be bought from or closed twice.
    /// </summary>
    public async Task ShowPopupPurchase(ShopPackage package)
    {
        if (_isOpeningPopup)
        {
            return;
        }

        // Set before the await, so that a second call made while the popup is opening returns at
        // the check above.
        _isOpeningPopup = true;
        var popup = await new UIModalHostRequestData<ShopPurchasePopup>().SetAsset(CommonSceneAndTemplateRef.ShopPurchasePopup)
            .SetRoot(GameVariables.RootCanvasHome.Value).OpenAsync();
        popup?.SetData(package);
        _isOpeningPopup = false;
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        LocalContext.Register(this);
        Scroller.Delegate = this;
    }

    protected override void OnDependenciesReady()
    {
        UpdateShopSection();

        // The daily deals come in their own answer after the player's record, so a shop opened before it arrives would list
        // none of them until the next purchase rebuilt the list: a section empty whose items exist.
        PlayerShopData.DailyOffersChanged += UpdateShopSection;
        AddCleanup(() => PlayerShopData.DailyOffersChanged -= UpdateShopSection);
    }

    private static bool IsPackageCategoryBeHandled(ShopPackage package) => package.Category is ShopCategory or DailyDeals;

    private IEnumerable<(ShopSection Section, List<ShopPackage> Packages)> CreatePackagesGroupBySection()
    {
        // The filter lets through only packages with an extension and a known section, which the
        // grouping and sorting after it read without a check. IsOnOffer is applied inside each
        // group, not before the grouping, so a daily section whose offers have not arrived still
        // comes out, with an empty list. Equal priorities keep their incoming order.
        var sections = DataLoader.Get<ShopSectionCollection>().Data.Sections;
        return DataLoader.Get<ShopCollection>().Data.Package.Values
            .Where(package => IsPackageCategoryBeHandled(package) && package.Extension is { } visual
                && sections.ContainsKey(visual.ShopSectionId))
            .GroupBy(package => sections[package.Extension.ShopSectionId])
            .OrderBy(group => group.Key.Priority)
            .Select(group => (group.Key, group.Where(IsOnOffer).OrderBy(package => package.Extension.Priority).ToList()));
    }

    /// <summary>
    /// Only packages in the daily deals section depend on the player's current offers; the rest
    /// pass.
    /// </summary>
    private bool IsOnOffer(ShopPackage package) =>
        package.Extension.ShopSectionId != DailyDeals || PlayerShopData.DailyOfferPackages.ContainsKey(package.Id);

    /// <summary>
    /// Small packages wait in pending until a shelf is full, while a big one is added at once and
    /// so can overtake them: small, big, small, small gives the heading, the big package, then one
    /// shelf of three.
    /// </summary>
    private void SpawnSessionAndPackageView(ShopSection section, List<ShopPackage> packages)
    {
        var isDaily = section.Id == DailyDeals;
        Add(new ShopTitlePackageViewData(section.Id, section.Name, section.BannerImage)
        {
            Height = TitleViewHeight,
            Template = isDaily ? DailyDealTitleTemplate : TitleTemplate,
        });

        var pending = new List<ShopPackage>();
        foreach (var package in packages)
        {
            if (package.Extension.BannerSize == ShopPackage.Types.BannerSize.Small)
            {
                pending.Add(package);
                AddShelfOnceItHolds(SmallPackagesInARow, pending);
            }
            else if (isDaily || !PlayerShopData.IsSoldOut(package))
            {
                // A sold-out big package stays listed among the daily deals but is left out of
                // other sections; small ones are listed even when sold out.
                Add(new ShopBigPackageViewData(package) { Height = BigPackageViewHeight, Template = BigPackageTemplate });
            }
        }

        // Puts the remainder on a last, shorter shelf: five small packages give shelves of three
        // and two. With nothing pending, no row is added.
        AddShelfOnceItHolds(1, pending);
    }

    private void AddShelfOnceItHolds(int count, List<ShopPackage> pending)
    {
        if (pending.Count >= count)
        {
            // The row gets a copy of the list, because pending is emptied right after and refilled
            // for the next shelf; sharing it would change the row already added.
            Add(new ShopSeparatedPackageViewData([.. pending])
            {
                Height = SeparatedPackageViewHeight,
                Template = SeparatedPackageTemplate,
            });
            pending.Clear();
        }
    }

    private void Add(IShopSectionData item) => AddData(item.Id, item);
}
