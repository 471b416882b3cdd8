/*
 * Derives three tables from the banner records: the banners on display, the weighted pools behind
 * them and the shop packages that sell their draws. PackageId ties the banners to the shop, so
 * both sides must go on using it. The rarities and recruit flags come from the baseballer
 * compiler's sheets. The rules on rates and featured baseballers are checked in CompileGachas, not
 * in Compile, so the tables are only sound together.
 */
using QuorVale.KVD.Blueprint.Proto;
using static QuorVale.KVD.Blueprint.Proto.RecruitmentPackage.Types;
using GachaPackage = QuorVale.Platform.Blueprint.Proto.GachaPackage;
using Rarity = QuorVale.KVD.Type.Proto.Baseballer.Types.Rarity;
using Schedule = QuorVale.Platform.Blueprint.Proto.ShopPackage.Types.Schedule;

namespace QuorVale.Server.Tables;

/// <summary>Makes a banner, its shop packages and its draw from one record, so that the rates on show are the rates drawn.</summary>
internal sealed class RecruitmentCompiler(TableFolder folder, BaseballerCompiler baseballers)
{
    private const int Percent = 100;

    private readonly OrderedDictionary<string, Sheet> banners = folder.ReadRecords<Sheet>(TableNames.RecruitBanners);

    /// <summary>
    /// A banner sells one package for each number of draws in its prices, so a single first-run
    /// banner can yield several ids.
    /// </summary>
    public HashSet<string> FirstRecruitPackages =>
    [
        .. banners.Where(banner => banner.Value.IsFirstRun)
            .SelectMany(banner => banner.Value.Prices.Keys.Select(draws => PackageId(banner.Key, draws))),
    ];

    /// <summary>
    /// The banner's place in the file is its priority, counted from 1.
    /// </summary>
    public RecruitmentBlueprint Compile() =>
        new() { Package = { banners.Select((banner, index) => CompileBanner(banner.Key, banner.Value, index + 1)) } };

    public Dictionary<string, GachaPackage> CompileGachas() =>
        banners.ToDictionary(banner => banner.Key, banner => CompileGacha(banner.Key, banner.Value));

    /// <summary>The shop table: the listed packages, followed by those that sell the banners' draws.</summary>
    public ShopBlueprint CompileShop(OrderedDictionary<string, ShopPackage> listed)
    {
        var shop = new ShopBlueprint { Package = { listed } };
        foreach (var (id, sheet) in banners)
        {
            foreach (var (draws, price) in sheet.Prices)
            {
                var package = new ShopPackage
                {
                    Id = PackageId(id, draws),
                    Category = TableIds.GachaCategory,
                    Price = new() { Currency = { [TableIds.RecruitVoucher] = price } },
                    Items = { [TableIds.GachaPrefix + id] = draws },
                    Schedule = sheet.Schedule,
                };
                // A listed package may already use the id that a banner would generate. TryAdd
                // keeps the listed one in place and lets the clash be reported at the banner.
                PlaceOf(id).Require(shop.Package.TryAdd(package.Id, package), $"the shop already has a package \"{package.Id}\"");
            }
        }

        return shop;
    }

    /// <summary>
    /// Banner "A" with 10 draws gives "A_x10". The draws must be part of the id because a banner
    /// can sell several amounts.
    /// </summary>
    private static string PackageId(string banner, int draws) => $"{banner}_x{draws}";

    private TablePlace PlaceOf(string banner) => folder.PlaceOf(TableNames.RecruitBanners, banner);

    private static RecruitmentPackage CompileBanner(string id, Sheet sheet, int priority) => new()
    {
        Id = id,
        Title = sheet.Title,
        SubTitle = sheet.SubTitle,
        Banner = sheet.Art,
        SubBanner = sheet.Art,
        Size = sheet.Size,
        Priority = priority,
        Option = { sheet.Prices.Keys.Select(draws => new Option { ShopId = PackageId(id, draws), Amount = draws }) },
        Reward = { sheet.Featured.Select(featured => new Reward { Baseballer = featured }) },
        AppearanceRate = { sheet.Rates.Select(rate => new AppearanceRate { Type = rate.Key.ToString(), Rate = rate.Value }) },
    };

    private GachaPackage CompileGacha(string id, Sheet sheet)
    {
        var place = PlaceOf(id);
        // The rates become pool weights as they stand, so they equal percentages only if they
        // total 100, as 70, 25 and 5 do. Requiring each to be positive stops a negative rate from
        // hiding behind a correct total.
        place.Require(sheet.Rates.Values.All(rate => rate > 0) && sheet.Rates.Values.Sum() == Percent, "rates must add up to 100");
        place.Require(sheet.FeaturedWeight > 0, "featuredWeight must be above 0");
        foreach (var featured in sheet.Featured)
        {
            var rarity = place.Find(baseballers.Sheets, featured, "baseballer").Rarity;
            // Pools are made only for rarities with a rate, so a featured baseballer of another
            // rarity would be advertised and yet be in no pool.
            place.Require(sheet.Rates.ContainsKey(rarity), $"{featured} is featured, but {rarity} has no rate");
        }

        return new GachaPackage { Id = id, Pool = { sheet.Rates.Keys.Select(rarity => CompilePool(sheet, rarity, place)) } };
    }

    private GachaPackage.Types.Pool CompilePool(Sheet sheet, Rarity rarity, TablePlace place)
    {
        var pool = new GachaPackage.Types.Pool { Idx = rarity.ToString(), Weight = sheet.Rates[rarity] };
        foreach (var (id, baseballer) in baseballers.Sheets.Where(entry => entry.Value.Rarity == rarity))
        {
            // Testing for featured first means that such a baseballer needs no recruit flag and is
            // added once, with the featured weight. With a weight of 5 beside 10 ordinary
            // recruits, the featured one holds 5 of the pool's 15. A first-run banner takes in
            // nobody but the featured.
            if (sheet.Featured.Contains(id))
            {
                pool.Item.Add(id, sheet.FeaturedWeight);
            }
            else if (baseballer.Recruit && !sheet.IsFirstRun)
            {
                pool.Item.Add(id, 1);
            }
        }

        // This can happen on a first-run banner that rates a rarity without featuring anyone of
        // it.
        place.Require(pool.Item.Count > 0, $"{rarity} has a rate, but nobody to draw");
        return pool;
    }

    private sealed record Sheet(
        string Title, string SubTitle, string Art, BannerSize Size, OrderedDictionary<int, int> Prices,
        OrderedDictionary<Rarity, int> Rates, string[] Featured, int FeaturedWeight = 1, Schedule? Schedule = null)
    {
        /// <summary>
        /// The mark counts anywhere in the sub-title, but only in this exact case.
        /// </summary>
        public bool IsFirstRun => SubTitle.Contains(TableIds.FirstRunMark);
    }
}
