/*
 * Walks every banner first, then picks out the one with the first-run mark and holds it to
 * stricter rules. The order matters: CheckBanner proves that a banner has options and that its
 * baseballers exist, and the later steps index both directly. What a banner can draw comes from
 * the gacha pools stored under the banner's id, while its prices and schedules come from the shop
 * packages that its options name.
 */
using QuorVale.KVD.Blueprint.Proto;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Server.Tables;

/// <summary>Checks the recruit banners, and that the tutorial's first recruit is always a new pitcher.</summary>
internal sealed class RecruitmentRules(GameTables tables, TableFolder folder, TableReferences references)
{
    private const int MinFeatured = 3;
    /// <summary>
    /// The limit is inclusive: a priority of 98 passes and 99 fails.
    /// </summary>
    private const int LastDistinctPriority = 98;

    private static readonly int[] ResultPageSizes = [1, 5, 10];

    public void Check()
    {
        var table = folder.PlaceOf(TableNames.RecruitBanners);
        var banners = tables.Recruitment.Package;
        foreach (var banner in banners)
        {
            CheckBanner(banner, folder.PlaceOf(TableNames.RecruitBanners, banner.Id));
        }

        var firstRun = banners.Where(banner => banner.SubTitle.Contains(TableIds.FirstRunMark)).ToList();
        // This must hold before firstRun[0] is read below, since an empty list would make that
        // index throw.
        table.Require(firstRun.Count == 1, $"exactly one banner must have {TableIds.FirstRunMark} in its subTitle");
        // The marked banner is taken out first, because it has no schedule either and would
        // otherwise satisfy this rule alone.
        table.Require(banners.Except(firstRun).Any(IsAlwaysOpen), "one ordinary banner must have no schedule");
        CheckFirstRecruit(firstRun[0], folder.PlaceOf(TableNames.RecruitBanners, firstRun[0].Id));
    }

    private void CheckBanner(RecruitmentPackage banner, TablePlace place)
    {
        references.RequireArt(place, "recruitBanners", banner.Banner);
        place.Require(banner.Priority <= LastDistinctPriority, $"the list orders only {LastDistinctPriority} banners");
        place.Require(banner.Option.Count > 0 && banner.Option.All(option => ResultPageSizes.Contains(option.Amount)),
            "sells 1, 5 or 10 draws at a time");
        place.Require(banner.Reward.Count >= MinFeatured, $"the carousel needs {MinFeatured} featured baseballers");
        place.RequireDistinct(banner.Reward.Select(reward => reward.Baseballer), "featured baseballer");
        // ShopRules.Check leaves out the packages that banners sell, so their prices and schedules
        // are checked here. RequireCurrencies wants amounts above 0, so a draw cannot carry a
        // price of 0.
        foreach (var package in banner.Option.Select(option => tables.Shop.Package[option.ShopId]))
        {
            references.RequireCurrencies(place, package.Price.Currency);
            ShopRules.CheckSchedule(package.Schedule, place);
        }

        foreach (var id in Drawable(banner.Id))
        {
            references.RequireOwnable(place, id);
        }
    }

    private void CheckFirstRecruit(RecruitmentPackage banner, TablePlace place)
    {
        // The list pattern demands exactly one option, and it stands before IsAlwaysOpen, which
        // reads the first option.
        place.Require(banner is { Size: RecruitmentPackage.Types.BannerSize.Big, Option: [{ Amount: 1 }] } && IsAlwaysOpen(banner),
            "the first recruit is a BIG banner that sells a single draw and has no schedule");
        var ownedOtherwise = GrantedElsewhere(banner.Id).ToHashSet();
        // The whole pool is tested, because any entry in it can be the result of the draw. One
        // catcher, or one pitcher who is also granted elsewhere, is enough to fail.
        foreach (var id in Drawable(banner.Id))
        {
            place.Require(tables.Baseballer.Baseballer[id].Position == Position.Pitcher, $"{id} is not a pitcher");
            place.Require(!ownedOtherwise.Contains(id), $"the player might already own {id}");
        }
    }

    /// <summary>
    /// Gathers the ids that a player can get without this banner: the starting lineup and
    /// substitutes, the pools of all other gachas, and the rewards of levels, tours and shop
    /// packages.
    /// </summary>
    private IEnumerable<string> GrantedElsewhere(string banner)
    {
        var formation = tables.InitialPlayerData.InitialData.Formation;
        var levels = tables.Campaign.Tours.SelectMany(tour => tour.Level.Values).ToList();
        IEnumerable<string> rewards =
        [
            .. levels.SelectMany(level => level.Stars.Values).SelectMany(star => star.Rewards.Keys),
            .. levels.SelectMany(level => level.Reward.ReplayRewards.Keys),
            .. tables.TourRewards.Values.SelectMany(reward => reward.Keys),
            .. tables.Shop.Package.Values.SelectMany(package => package.Items.Keys),
        ];
        // Reward keys carry a prefix on baseballers, while pools and lineups hold bare ids, so the
        // prefix is removed to make them comparable. Currency keys remain in the result and matter
        // only if one equals a baseballer's id.
        return
        [
            .. formation.BattingOrder,
            .. formation.Subs,
            .. tables.Gachas.Keys.Where(id => id != banner).SelectMany(Drawable),
            .. rewards.Select(reward => reward.Replace(TableIds.BaseballerPrefix, "")),
        ];
    }

    private IEnumerable<string> Drawable(string gacha) => tables.Gachas[gacha].Pool.SelectMany(pool => pool.Item.Keys);

    /// <summary>
    /// Reads only the first option's package, so the banner must already be known to have an
    /// option.
    /// </summary>
    private bool IsAlwaysOpen(RecruitmentPackage banner) => tables.Shop.Package[banner.Option[0].ShopId].Schedule is null;
}
