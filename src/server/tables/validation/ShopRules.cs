/*
 * Splits the shop's packages in two: those that a recruit banner sells are left to
 * RecruitmentRules, and the rest are checked both as a sale (price, contents, stock) and as a
 * listing (section, category, pictures). Sections are checked first. The daily deals come last and
 * tie their slots back to the same packages by id and category. CheckSchedule is static so that
 * RecruitmentRules can apply the same schedule rule to draws.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using QuorVale.KVD.Blueprint.Proto;
using Schedule = QuorVale.Platform.Blueprint.Proto.ShopPackage.Types.Schedule;

namespace QuorVale.Server.Tables;

/// <summary>Checks the shop's sections, its listed packages and the daily deals.</summary>
internal sealed partial class ShopRules(GameTables tables, TableFolder folder, TableReferences references)
{
    private const string Art = "shop";

    private static readonly string[] SectionsNamedByTheGame = [TableIds.DailyDeals, "SPECIAL_OFFER"];

    /// <summary>
    /// The anchors leave no room for an ending such as COUNT or UNTIL, so a matching rule repeats
    /// without end. The interval is optional and runs from 1 to 999: FREQ=WEEKLY;INTERVAL=2
    /// matches, while INTERVAL=0 and INTERVAL=1000 do not.
    /// </summary>
    [GeneratedRegex("^FREQ=(DAILY|WEEKLY|MONTHLY)(;INTERVAL=[1-9][0-9]{0,2})?$")]
    private static partial Regex EndlessRule { get; }

    /// <summary>
    /// No schedule at all is valid. Once there is one, its start, duration and rule must all hold.
    /// </summary>
    public static void CheckSchedule(Schedule? schedule, TablePlace place) => place.Require(
        schedule is null || (schedule is { Start: > 0, Duration: > 0 } && EndlessRule.IsMatch(schedule.Rule)),
        "a schedule needs a start, a duration and an endless rule such as FREQ=WEEKLY;INTERVAL=2");

    public void Check()
    {
        CheckSections();
        var sellingDraws = tables.Recruitment.Package.SelectMany(banner => banner.Option).Select(option => option.ShopId);
        // Keys are compared with the ShopId of each banner option, so a package sold by a banner
        // needs neither a section nor a listing.
        foreach (var id in tables.Shop.Package.Keys.Except(sellingDraws))
        {
            CheckSale(tables.Shop.Package[id], folder.PlaceOf(TableNames.Shop, id));
            CheckListing(tables.Shop.Package[id], folder.PlaceOf(TableNames.Shop, id));
        }

        CheckDailyDeals();
    }

    private void CheckSections()
    {
        foreach (var id in SectionsNamedByTheGame)
        {
            // Find is called only for its check that the id exists; the section itself is not
            // used.
            folder.PlaceOf(TableNames.ShopSections).Find(tables.ShopSection.Sections, id, "section");
        }

        foreach (var (id, section) in tables.ShopSection.Sections)
        {
            references.RequireArt(folder.PlaceOf(TableNames.ShopSections, id), Art, section.BannerImage);
        }
    }

    private void CheckSale(ShopPackage package, TablePlace place)
    {
        place.Require(package.Price is { Iap: "", Currency.Count: 1 }, "needs a price in one currency, and never in real money");
        // FREE gets its own branch because RequireCurrencies would refuse its amount of 0. The
        // required stock, whose limit is checked below, bounds how often it can be taken.
        if (package.Price.Currency.TryGetValue(TableIds.Free, out var free))
        {
            place.Require(free == 0 && package.Stock is not null, "a FREE price is 0, and needs a stock");
        }
        else
        {
            references.RequireCurrencies(place, package.Price.Currency);
        }

        references.RequireRewards(place, package.Items);
        CheckSchedule(package.Schedule, place);
        place.Require(package.Stock is null or { Limit: > 0 }, "a stock needs a limit");
        // Only a stock with Reset set to true needs the schedule; a stock that never resets may
        // stand without one.
        place.Require(package.Stock is not { Reset: true } || package.Schedule is not null, "a stock resets only with a schedule");
        place.Require(
            package.Restriction is not { } only || (only.Event == "" && tables.Campaign.Tours.Any(tour => tour.TourId == only.Campaign)),
            "a restriction names the tour to complete as its campaign, and no event");
    }

    private void CheckListing(ShopPackage package, TablePlace place)
    {
        var look = package.Extension;
        place.Require(look is { PackageName.Length: > 0 }, "the shop lists only packages with a named extension");
        place.Find(tables.ShopSection.Sections, look.ShopSectionId, "section");
        // The section decides the category: packages in the daily deals section must carry that
        // same id, and those in other sections the general shop category. The daily deal check
        // below relies on this category.
        var category = look.ShopSectionId == TableIds.DailyDeals ? TableIds.DailyDeals : TableIds.ShopCategory;
        place.Require(package.Category == category, $"the category in this section is {category}");
        place.Require(!tables.ShopSection.Sections.ContainsKey(package.Id), "shares its id with a section, and the list needs both");
        references.RequireArt(place, Art, look.BannerImage);
        // A small banner needs three pictures in all: the banner, the icon and the purchased
        // version.
        if (look.BannerSize == ShopPackage.Types.BannerSize.Small)
        {
            references.RequireArt(place, Art, look.PackIcon);
            references.RequireArt(place, Art, look.BannerImagePurchased);
        }
    }

    private void CheckDailyDeals()
    {
        var table = folder.PlaceOf(TableNames.DailyDeals);
        table.Require(tables.DailyDeal.Slot.Count > 0, "needs a slot");
        table.Require(
            tables.DailyDeal.Time is { Duration: > 0 } time && TimeOnly.TryParse(time.Start, CultureInfo.InvariantCulture, out _),
            "the time needs a start such as 00:00 and a duration in seconds");
        table.RequireDistinct(tables.DailyDeal.Slot.Select(slot => slot.Idx), "slot");
        // Items of all slots are joined before the comparison, so a package may appear once in the
        // whole table, not once in each slot.
        table.RequireDistinct(tables.DailyDeal.Slot.SelectMany(slot => slot.Item).Select(item => item.Package), "package");
        foreach (var slot in tables.DailyDeal.Slot)
        {
            var place = folder.PlaceOf(TableNames.DailyDeals, $"slot {slot.Idx}");
            place.Require(slot.Item.Count > 0 && slot.Item.All(item => item.Weight > 0), "needs packages with weights above 0");
            foreach (var item in slot.Item)
            {
                var package = place.Find(tables.Shop.Package, item.Package, "package");
                // A slot may hold only packages with the daily deals category, so an ordinary shop
                // package cannot be drawn into it.
                place.Require(package.Category == TableIds.DailyDeals, $"{item.Package} is not a daily deal");
            }
        }
    }
}
