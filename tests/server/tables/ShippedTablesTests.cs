/*
 * Checks the shipped tables for promises that reach across records, such as prices, banner rates
 * and map layouts, and for enough content to play. Most tests read the one static Shipped load.
 * Those that need other content edit an EditedTables copy, load that and look at the result, so
 * Shipped stays the same for the rest.
 */
using System.Text.Json.Nodes;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Server.Tables;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;
using Rarity = QuorVale.KVD.Type.Proto.Baseballer.Types.Rarity;
using TriggerType = QuorVale.KVD.Type.Proto.Ability.Types.TriggerType;

namespace QuorVale.Server.Tests.Tables;

/// <summary>What the compilers promise by construction, and what makes the shipped content an evening's play.</summary>
public sealed class ShippedTablesTests
{
    /// <summary>
    /// Loaded once, because the tests only read it. If the shipped tables do not load, the tests
    /// that use this field all fail with the loader's exception inside.
    /// </summary>
    private static readonly GameTables Shipped = GameTables.Load(GameTables.DefaultDirectory);

    private static IEnumerable<CampaignBlueprint.Types.Tour.Types.Mission> Levels =>
        Shipped.Campaign.Tours.SelectMany(tour => tour.Level.Values);

    [Fact]
    public void The_client_downloads_twenty_tables_and_none_of_the_servers_own()
    {
        Assert.Equal(20, Shipped.Downloads.Count);
        // Parsing the bytes back proves that the client receives the same campaign that the server
        // holds in memory.
        Assert.Equal(Shipped.Campaign, CampaignBlueprint.Parser.ParseFrom(Shipped.Downloads["Campaign"]));
        Assert.DoesNotContain(Shipped.Downloads.Keys, name => name.Contains("Gacha") || name.Contains("Profanity"));
    }

    [Fact]
    public void The_version_follows_the_content_and_not_the_comments()
    {
        using var tables = new EditedTables();
        // Without the multiline option "^" matches only the start of the text, so the remark
        // becomes the first line. The edit below is made in the same copy, which therefore holds
        // both changes at the second load.
        tables.Replace("teams.jsonc", "^", "// A remark.\n");
        Assert.Equal(Shipped.Version, tables.Load().Version);

        tables.Replace("teams.jsonc", "\"shortName\": \"Gulls\"", "\"shortName\": \"Mews\"");
        Assert.NotEqual(Shipped.Version, tables.Load().Version);
    }

    /// <summary>
    /// The new file is picked up from the shop folder without being listed anywhere. Its
    /// "$defaults" are merged into nested objects too: "fancy" sets its own packageName inside
    /// extension and still inherits shopSectionId.
    /// </summary>
    [Fact]
    public void A_record_overrides_its_files_defaults_field_by_field()
    {
        using var tables = new EditedTables();
        File.WriteAllText(tables.PathOf("shop/extra.jsonc"), """
            {
              "$defaults": { "category": "SHOP", "stock": { "limit": 1 }, "price": { "currency": { "GEM": 5 } }, "items": { "GOLD": 9 },
                "extension": { "packageName": "Plain", "shopSectionId": "SPECIAL_OFFER", "bannerImage": "ShopOffer_Camp" } },
              "plain": {},
              "fancy": { "stock": null, "extension": { "packageName": "Fancy" } },
            }
            """);

        var packages = tables.Load().Shop.Package;

        Assert.Equal(("Plain", 1), (packages["plain"].Extension.PackageName, packages["plain"].Stock.Limit));
        Assert.Equal(("Fancy", "SPECIAL_OFFER"), (packages["fancy"].Extension.PackageName, packages["fancy"].Extension.ShopSectionId));
        // An explicit null removes the default, whereas a field left out keeps it, as "plain" does
        // with its limit of 1.
        Assert.Null(packages["fancy"].Stock);
    }

    /// <summary>
    /// Both edits fix the numbers, so that retuning the shipped tables cannot break the expected
    /// scores.
    /// </summary>
    [Fact]
    public void Gem_scores_start_as_written_and_grow_by_each_stars_percentages()
    {
        using var tables = new EditedTables();
        tables.Replace("baseballers/1_starters.jsonc", @"""gems"": \[.*?\]", @"""gems"": [30, 14, 20, 17, 25]");
        tables.Replace("stars.jsonc", @"""maxLevel"": \d+, +""strength"": 100, ""strengthPerLevel"": \d+",
            @"""maxLevel"": 5, ""strength"": 100, ""strengthPerLevel"": 5");
        var stars = tables.Load().Baseballer.Baseballer["HD_HCorrin"].BaseStat;
        var written = stars[1].BaseGemDamage.GemDamage;
        // The five numbers in the file belong to the colours in the order of TableIds.GemColours,
        // which starts with RED here.
        Assert.Equal([30, 14, 20, 17, 25], TableIds.GemColours.Select(colour => Score(written[colour + "_1_2"], 1)));
        // Adding 5 percent of 30 for each level gives 30, 31.5, 33, 34.5 and 36; the expected
        // scores are these with halves rounded up.
        Assert.Equal([30, 32, 33, 35, 36], Enumerable.Range(1, 5).Select(level => Score(written["RED_3"], level)));
        // The first level of star 2 must beat 36, the score at the last level of star 1, or
        // gaining a star would make a player weaker.
        Assert.True(Score(stars[2].BaseGemDamage.GemDamage["RED_1_2"], 1) > 36);
    }

    [Fact]
    public void Every_level_above_the_first_has_a_price_and_the_first_pays_for_releases_and_duplicates()
    {
        Assert.All(Shipped.BaseballerRarity.Rarities.Values.SelectMany(rarity => rarity.Star), star =>
        {
            // The keys must run from 1 to MaxLevel in order and without gaps. The next check
            // relies on that when Skip(1) drops level 1.
            Assert.Equal(Enumerable.Range(1, star.MaxLevel), star.Leveling.Keys);
            Assert.All(star.Leveling.Values.Skip(1), level => Assert.Equal("GOLD", Assert.Single(level.Cost).Key));
            // Releasing a player and drawing a duplicate must both pay in the same single
            // currency.
            Assert.Equal(Assert.Single(star.Leveling[1].Release).Key, Assert.Single(star.Leveling[1].Recycle).Key);
            Assert.Equal(star.Star > 1, star.Cost.Count > 0);
        });
    }

    [Fact]
    public void The_opposing_pitcher_comes_first_wherever_his_file_lists_him()
    {
        using var tables = new EditedTables();
        // Group 1 is Bumbry's entry and group 2 the rest of the file, so swapping them moves him
        // to the end; (?s) lets the dot cross lines. The comma after his entry then stands before
        // the closing brace, which the table reader has to accept.
        tables.Replace("baseballers/opponents_1_bears.jsonc", @"(?s)(  ""Bumbry"": \{.*?\},\n)(.*)\}", "$2$1}");

        var nine = tables.Load().Campaign.Tours[0].Level[1].Opponent.TeamInfo;

        Assert.Equal(new((int)Position.Pitcher, "Bumbry"), nine.Formation.Position.First());
        Assert.Equal("Bumbry", nine.Formation.BattingOrder[0]);
    }

    [Fact]
    public void Levels_climb_their_map_and_its_tiles_reach_the_top()
    {
        foreach (var tour in Shipped.Campaign.Tours)
        {
            var map = JsonNode.Parse(tour.Visual.MapBgs);
            var heights = tour.Level.Values.Select(level => (int?)JsonNode.Parse(level.MapData)?["pos"]?["y"]).ToList();
            var tiles = map?["bgs"]?.AsArray().Select(tile => (int?)tile?["pos"]?["y"]).ToList() ?? [];

            // Comparing with the distinct, sorted heights demands a strict climb: two levels at
            // the same height fail as well.
            Assert.Equal(heights.Distinct().Order(), heights);
            // A comparison with null is false, so a map without a size fails here instead of
            // slipping through.
            Assert.True(heights[^1] < (int?)map?["size"]?["y"]);
            // The second tile's position serves as the height of one tile, which holds for even
            // tiles that start at 0. With tiles at 0, 1000 and 2000, the map may be up to 3000
            // high.
            Assert.True(tiles[^1] + tiles[1] >= (int?)map?["size"]?["y"]);
        }
    }

    [Fact]
    public void Banners_show_the_rates_that_they_draw_and_sell_the_draws_that_they_show()
    {
        foreach (var banner in Shipped.Recruitment.Package)
        {
            var pools = Shipped.Gachas[banner.Id].Pool;
            var drawn = pools.Select(pool => (RarityIn(pool.Item).ToString(), pool.Weight));
            // Rates are compared row by row, so the shown rows must have the order of the pools as
            // well as their weights.
            Assert.Equal(banner.AppearanceRate.Select(row => (row.Type, row.Rate)), drawn);
            // The first argument is the larger set: a player shown as a reward must be in some
            // pool, but not every drawable player must be shown.
            Assert.Subset(pools.SelectMany(pool => pool.Item.Keys).ToHashSet(), banner.Reward.Select(star => star.Baseballer).ToHashSet());
            Assert.All(banner.Option, option => Assert.Equal(option.Amount, Shipped.Shop.Package[option.ShopId].Items["G~" + banner.Id]));
        }

        static Rarity RarityIn(IDictionary<string, int> pool) =>
            (Rarity)pool.Keys.Select(id => Shipped.Baseballer.Baseballer[id].Rarity).Distinct().Single();
    }

    [Fact]
    public void Abilities_wait_for_the_player_and_grow_with_their_owners_stars()
    {
        var abilities = Shipped.Ability.Abilities.Values;
        var owned = Shipped.Baseballer.Baseballer["HD_HCorrin"].StarAbility.Values.Select(star => star.UnlockReward.AbilityUnlock[0]);

        Assert.DoesNotContain(abilities, ability => ability.BattleConfig.Trigger == TriggerType.TurnStart);
        Assert.Equal(["chip_shot", "clean_sweep", "clean_sweep"], owned.Select(unlock => unlock.AbilityId));
        // Order sorts by enum value, so the expected list has to be in that order. A behaviour
        // that enters or leaves the tables must be added or removed here.
        Assert.Equal(
            [BehaviorType.BreakGem, BehaviorType.DragGem, BehaviorType.CreateGems, BehaviorType.ReduceStats, BehaviorType.ApGenerator],
            abilities.Select(ability => ability.BattleConfig.BehaviorType).Distinct().Order());
    }

    [Fact]
    public void There_is_enough_for_an_evening_and_it_gets_harder()
    {
        var recruits = Shipped.Gachas["open_tryouts"].Pool.SelectMany(pool => pool.Item.Keys)
            .Select(id => Shipped.Baseballer.Baseballer[id]);
        var strengths = Shipped.Campaign.Tours.Select(tour => tour.Level.Values.Select(level => level.Opponent.TeamStrength)).ToList();

        Assert.True(Shipped.Campaign.Tours.Count(tour => tour.Level.Count >= 6) >= 3);
        // Only the ends of a tour are compared, so a weaker opponent in between is allowed.
        Assert.All(strengths, tour => Assert.True(tour.First() < tour.Last()));
        // The averages must already be in ascending order from tour to tour; equal ones pass.
        Assert.Equal(strengths.Select(tour => tour.Average()).Order(), strengths.Select(tour => tour.Average()));
        Assert.True(Levels.Select(level => level.Opponent.Team).Distinct().Count() >= 6);
        Assert.Equal(8, Levels.SelectMany(level => level.Stars.Keys).Distinct().Count());
        Assert.True(recruits.Count() >= 30);
        Assert.Equal(4, recruits.Select(recruit => recruit.Rarity).Distinct().Count());
        Assert.Equal(9, recruits.Select(recruit => recruit.Position).Distinct().Count());
    }

    /// <summary>
    /// Works out the score from a stored curve: a power of the level plus Min, cut to a whole
    /// number. With Increment 2, Param1 1, Param2 1, Param3 0 and Min 10, level 3 gives 6 + 10 =
    /// 16.
    /// </summary>
    private static int Score(BaseballerBlueprint.Types.BaseballerRecord.Types.GemDamage curve, int level) =>
        (int)(MathF.Pow(curve.Increment * level * curve.Param1, curve.Param2 + curve.Param3 * level) + curve.Min);
}
