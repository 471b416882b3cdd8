/*
 * Checks how CampaignCollection answers questions about tours, levels, objectives and map layouts.
 * One shared table, _campaign, serves the tests of tours and levels, while WithLayouts builds a
 * one-level campaign around two layout texts. Some lookups take a level's key and others its
 * index, so the shared table makes the two differ.
 */
using Google.Protobuf;
using QuorVale.KVD.Blueprint.Proto;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types;

namespace QuorVale.Services.Blueprints.Tests;

public class CampaignCollectionTests
{
    /// <summary>
    /// The tours are listed out of order, and the level with key 7 has index 2, so a mix-up of key,
    /// index and position gives a wrong answer. Only "shelved" has a level in its entry rule.
    /// </summary>
    private readonly CampaignCollection _campaign = Load(Tables.Parse<CampaignBlueprint>("""
        { "tours": [
          { "tour_id": "second", "tour_index": 2, "entry_rule": { "star": 5 }, "star_threshold": 4 },
          { "tour_id": "shelved", "tour_index": 9, "entry_rule": { "level": 1 } },
          { "tour_id": "first", "tour_index": 1, "entry_rule": {}, "level": {
            "7": { "index": 2, "ticket": 3, "opponent": { "team": "owls" }, "rule": { "level": 1, "star": 3 }, "stars": {
              "a": { "id": "win_match", "value": "True", "rewards": { "GOLD": 50 } }, "b": { "id": "bunt", "value": "2" } } },
            "1": { "index": 1, "rule": { "star": 3 }, "stars": { "a": { "id": "sinker", "value": "1" } } } } } ] }
        """));

    private static CampaignCollection Load(CampaignBlueprint table) => BlueprintDataLoader.FromMessages(table).Get<CampaignCollection>();

    /// <summary>
    /// Builds tour "t" with a single level, key 1. TourIndex is not set and so stays 0, which is
    /// why the layout lookups pass 0 and "t".
    /// </summary>
    private static CampaignCollection WithLayouts(string background, string node) => Load(new()
    {
        Tours = { new Tour { TourId = "t", Visual = new() { MapBgs = background }, Level = { [1] = new() { MapData = node } } } },
    });

    [Fact]
    public void Tours_are_played_in_index_order()
    {
        // "shelved" is missing from the ordered list, although it can still be found by its index
        // 9 below.
        Assert.Equal(["first", "second"], _campaign.GetAllTourIDs());
        Assert.Equal("first", _campaign.GetFirstTourID());
        Assert.Equal("shelved", _campaign.GetTourData(9)?.TourId);
        // Expects 1, the level that the table lists last, though 7 is the higher key.
        Assert.Equal(1, _campaign.GetLastLVInTour("first"));
    }

    [Fact]
    public void Missions_go_by_level_key_and_their_objectives_by_index()
    {
        // Tickets and missions go by key: 7 is found and 2 is not. Achievements, rewards and
        // opponents go by index, so the same level is 2 there and 7 finds nothing.
        Assert.Equal(3, _campaign.GetTicketPerLevel("first", 7));
        Assert.Null(_campaign.GetMission("first", 2));
        Assert.Empty(_campaign.GetStarAchievement("first", 7));
        Assert.Equal([new("win_match", "True"), new("bunt", "2")], _campaign.GetStarAchievement("first", 2).ToList());
        Assert.Equal(["sinker"], _campaign.GetStarRewardNameList("first", 1));
        Assert.Equal(50, _campaign.GetOnetimeReward("first", 2)["win_match"]["GOLD"]);
        Assert.Empty(_campaign.GetStarReward("first", 2, "sinker"));
        Assert.Equal("owls", _campaign.GetOpponentTeam("first", 2)?.Team);
        // No level has index 99, yet an opponent is still returned: the owls, the only team in
        // this tour.
        Assert.Equal("owls", _campaign.GetOpponentTeam("first", 99)?.Team);
    }

    [Fact]
    public void A_tour_without_a_threshold_asks_for_all_its_stars()
    {
        // The tour sets no threshold, and 3 agrees with its objectives: two on level 7 and one on
        // level 1. The 6 below agrees with the star values in the two level rules, 3 + 3.
        Assert.Equal(3, _campaign.GetStarThresoldInTour("first"));
        Assert.Equal(4, _campaign.GetStarThresoldInTour("second"));
        Assert.Equal((1, 6), _campaign.GetMissionProgress("first"));
    }

    /// <summary>
    /// The two tours differ in index, so it is the repeated id alone that makes the load throw.
    /// </summary>
    [Fact]
    public void A_repeated_tour_id_fails_the_load() => Assert.Throws<BlueprintLoaderException>(() =>
        Load(new() { Tours = { new Tour { TourId = "t", TourIndex = 1 }, new Tour { TourId = "t", TourIndex = 2 } } }));

    [Fact]
    public void Map_layouts_are_read_by_their_snake_case_keys()
    {
        // The sprite's key is "bg_name", not a spelling of BgSprite. A coordinate left out counts
        // as 0, and unknown keys are ignored.
        var maps = WithLayouts(
            """{ "size": { "y": 4000 }, "bgs": [ { "pos": { "x": 1, "y": 2 }, "bg_name": "coast_1" } ] }""",
            """{ "stadium_icon": "park", "stadium_icon_scale": 1.5, "line_icon_offset": { "x": -3 }, "unknown": [1] }""");

        Assert.Equal(new MapPos(0, 4000), maps.GetMapBGConfig(0, "t")?.Size);
        Assert.Equal([new() { Pos = new(1, 2), BgSprite = "coast_1" }], maps.GetMapBGConfig(0, "t")?.Bgs ?? []);
        Assert.Equal(
            new() { StadiumIcon = "park", StadiumIconScale = 1.5f, LineIconOffset = new(-3, 0) }, maps.GetMapLevelConfig(0, "t", 1));
        // Index and id must both fit: "t" exists, but not with index 1.
        Assert.Null(maps.GetMapBGConfig(1, "t"));
    }

    [Fact]
    public void Keys_in_another_spelling_are_not_layout_keys()
    {
        // Matching is exact down to the case. A misspelt key does not make the layout fail; its
        // field just keeps the default, so one default tile remains.
        var maps = WithLayouts(
            """{ "Size": { "y": 4000 }, "bgs": [ { "pos": { "X": 1 }, "bgSprite": "coast_1" } ] }""",
            """{ "stadiumIcon": "park", "StadiumIconScale": 1.5, "LINE_ICON_OFFSET": { "x": -3 } }""");

        Assert.Equal(new MapPos(0, 0), maps.GetMapBGConfig(0, "t")?.Size);
        Assert.Equal([new()], maps.GetMapBGConfig(0, "t")?.Bgs ?? []);
        Assert.Equal(new MapItemData(), maps.GetMapLevelConfig(0, "t", 1));
    }

    /// <summary>
    /// Each text is used both as the tour's background and as the level's layout, and neither may
    /// throw during the load. The rows go from no text, through broken JSON and a wrong root, to
    /// values of the wrong kind.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ broken")]
    [InlineData("[1]")]
    [InlineData("""{ "bgs": null, "pos": "here" }""")]
    public void An_unreadable_layout_is_left_out(string json)
    {
        var maps = WithLayouts(json, json);

        Assert.Null(maps.GetMapBGConfig(0, "t"));
        Assert.Null(maps.GetMapLevelConfig(0, "t", 1));
    }

    [Fact]
    public void A_level_with_an_empty_layout_text_is_held_without_a_layout_and_a_broken_one_is_left_out()
    {
        // Asking for one level gives null in both cases; only the whole list tells them apart.
        // Empty text keeps the entry for level 1 with a null layout, while broken text leaves the
        // entry out.
        Assert.Equal([KeyValuePair.Create(1, (MapItemData?)null)], WithLayouts("", "").GetMapLevelConfig("t")?.ToList());
        var broken = WithLayouts("", "{ broken").GetMapLevelConfig("t");
        Assert.NotNull(broken);
        Assert.Empty(broken);
    }

    [Fact]
    public void A_later_fill_keeps_the_tours_their_star_totals_and_their_layouts()
    {
        var maps = WithLayouts("", """{ "stadium_icon": "park" }""");
        var stars = _campaign.GetTotalStar("first");
        // The refill reuses the id "t" with another index and icon, so the lookup below with index
        // 0 finds "park" only if the first fill was kept whole.
        var refill = new Tour { TourId = "t", TourIndex = 1, Level = { [1] = new() { MapData = """{ "stadium_icon": "moor" }""" } } };

        // The refill holds only "other", so replacing or merging the tours would change the list
        // checked below.
        _campaign.DeserializeProto(new CampaignBlueprint { Tours = { new Tour { TourId = "other", TourIndex = 1 } } }.ToByteString(), false);
        maps.DeserializeProto(new CampaignBlueprint { Tours = { refill } }.ToByteString(), false);

        Assert.Equal(["first", "second"], _campaign.GetAllTourIDs());
        Assert.Equal(stars, _campaign.GetTotalStar("first"));
        Assert.Equal("park", maps.GetMapLevelConfig(0, "t", 1)?.StadiumIcon);
    }
}
