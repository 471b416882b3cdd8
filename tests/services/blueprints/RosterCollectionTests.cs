/*
 * Checks the lookups that read the roster and national club tables: stat curves, team strength,
 * abilities, points, gem types and clubs. Tables are written as JSON, parsed by Tables.Parse and
 * handed to BlueprintDataLoader.FromMessages, whose Get returns the collection to question.
 * GetTeamStrength is given only the team, so its test also builds a HeadlessHost and puts the
 * loader into the active scene.
 */
using Google.Protobuf;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Match3;
using QuorVale.Runtime;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;

namespace QuorVale.Services.Blueprints.Tests;

public class RosterCollectionTests
{
    /// <summary>
    /// Star 1 has stats and an ability, star 2 has only an empty ability record, and star 3 has
    /// nothing, so each kind of gap can be asked for.
    /// </summary>
    private static readonly BaseballerBlueprint Roster = Tables.Parse<BaseballerBlueprint>("""
        { "baseballer": { "ada": {
          "base_stat": { "1": { "base_gem_damage": { "gem_damage": {
            "RED_1_2": { "min": 10, "increment": 2, "param1": 1, "param2": 1 }, "RED_2": { "min": 500 } } } } },
          "star_ability": { "1": { "unlock_reward": { "ability_unlock": [ { "ability_id": "smash" } ] } }, "2": {} },
          "ap_generate": { "default": 1, "batting": 2, "pitching": 3 } } } }
        """);

    /// <summary>
    /// The expected values fit Min + Increment × Param1 × level^(Param2 + Param3 × level), with the
    /// fraction dropped. At level 4 with 1 and 0.125 the exponent is 1.5, so 10 + 2 × 0.5 × 8 = 18;
    /// at level 8 with 0.5 the sum 12.83 becomes 12.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 5, 15)]
    [InlineData(1f, 0f, 0, 10)]
    [InlineData(0f, 0f, 9, 11)]
    [InlineData(1f, 0.125f, 4, 18)]
    [InlineData(0.5f, 0f, 8, 12)]
    public void A_stat_follows_the_last_curve_of_its_type(float exponent, float exponentPerLevel, int level, int expected)
    {
        var curve = new Stat { Stat_ = StatType.RunSpeed, Min = 10, Increment = 2, Param1 = 0.5f };
        (curve.Param2, curve.Param3) = (exponent, exponentPerLevel);
        var stats = new BaseStat { Stat = { new Stat { Stat_ = StatType.RunSpeed, Min = 900 }, curve } };

        Assert.Equal(expected, stats.GetStat(StatType.RunSpeed, level));
        // A type without any curve yields 1, not 0.
        Assert.Equal(1, stats.GetStat(StatType.BattingControl, level));
    }

    [Fact]
    public void Team_strength_sums_the_members_that_the_table_knows()
    {
        using var host = new HeadlessHost();
        Scenes.Active.Add(FrameworkTemplate.Build());
        SceneObject.Spawn("Tables").With(BlueprintDataLoader.FromMessages(Roster));
        BaseballerProto[] team =
            [new() { Id = "ada", Star = 1, Level = 3 }, new() { Id = "ada", Star = 2 }, new() { Id = "bo", Star = 1 }];

        // The 16 is the RED_1_2 curve at level 3, 10 + 2 × 3; the 500 of RED_2 stays out of the
        // total.
        Assert.Equal(16 + 4, team.GetTeamStrength());
    }

    [Fact]
    public void Abilities_and_points_are_looked_up_without_fallback()
    {
        var baseballers = BlueprintDataLoader.FromMessages(Roster).Get<BaseballerCollection>();

        Assert.Equal(["smash"], baseballers.GetAbilityListOfBaseballerAtLevel("ada", 1));
        Assert.Null(baseballers.GetAbilityListOfBaseballerAtLevel("ada", 2));
        Assert.Null(baseballers.GetAbilityListOfBaseballerAtLevel("ada", 3));
        // The unknown "bo" below gets 0, and not the "default" entry, which belongs to ada's own
        // record.
        Assert.Equal(3, baseballers.GetApgenerateOfBaseballerBaseOnSide("ada", isBatting: false));
        Assert.Equal(0, baseballers.GetApgenerateOfBaseballerBaseOnSide("bo", isBatting: true));
    }

    /// <summary>
    /// The cast lets any number through, so -1 reaches the mapping too and ends as BLUE, just as 2
    /// does.
    /// </summary>
    [Theory]
    [InlineData(2, GemType.BLUE)]
    [InlineData(3, GemType.GREEN)]
    [InlineData(7, GemType.MUTIPLER)]
    [InlineData(-1, GemType.BLUE)]
    public void Table_gem_ids_become_board_gem_types(int id, GemType expected) =>
        Assert.Equal(expected, ((AbilityParaType.Types.GemType)id).ToMatch3GemType());

    [Fact]
    public void A_club_belongs_to_the_first_nation_that_lists_it()
    {
        var table = Tables.Parse<NationalClubBlueprint>("""
            { "national_clubs": { "west": { "clubs": ["gulls", "owls"] }, "east": { "clubs": ["owls"] } } }
            """);
        var nations = BlueprintDataLoader.FromMessages(table).Get<NationalCollection>();

        Assert.Equal("west", nations.GetNationalByClubsId("owls"));
        // Club ids are compared with their case, and a miss is an empty string, not null.
        Assert.Equal("", nations.GetNationalByClubsId("Owls"));
        Assert.Equal(["gulls", "owls", "owls"], nations.GetAllClubs());

        // A second table changes nothing once the collection is filled: "north" does not join the
        // ids.
        nations.DeserializeProto(Tables.Parse<NationalClubBlueprint>("""{ "national_clubs": { "north": { "clubs": ["owls"] } } }""").ToByteString(), false);
        Assert.Equal(["west", "east"], nations.GetAllIds());
    }
}
