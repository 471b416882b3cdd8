/*
 * Pins down the results of the static GameUtils helpers for grouped amounts, random draws, team
 * names and screen ratios, including what they return for missing or odd input.
 */
using QuorVale.KVD.Blueprint.Proto;

namespace QuorVale.Core.Tests;

public sealed class GameUtilsTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-1234, "-1 234")]
    [InlineData(1000000, "1 000 000")]
    public void Amounts_are_grouped_with_blanks(int amount, string text) => Assert.Equal(text, GameUtils.ConvertToCurrencyNumber(amount));

    [Fact]
    public void A_whole_number_draw_stays_in_its_range_and_refuses_a_reversed_one()
    {
        // The upper bound is exclusive, so only 2 and 3 may come up; fifty draws make a stray 4
        // likely to show.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.InRange(GameUtils.Random(2, 4), 2, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => GameUtils.Random(4, 2));
    }

    /// <summary>
    /// The last blank divides the name, and a single word goes to {1}, leaving {0} empty.
    /// </summary>
    [Theory]
    [InlineData("New Harbor Gulls", "New Harbor|Gulls")]
    [InlineData("Gulls", "|Gulls")]
    public void A_team_name_splits_before_its_last_word(string name, string text) =>
        Assert.Equal(text, GameUtils.FormatNameTeam(name, "{0}|{1}"));

    /// <summary>
    /// Classes go by height over width and cover ranges, so their names are not exact ratios: 2400
    /// / 1080 is 20:9 yet falls into Res_19_9. A screen of 0 by 0 has no ratio and ends in
    /// Res_22_9.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, GameUtils.ScreenResolution.Res_4_3)]
    [InlineData(1080, 1920, GameUtils.ScreenResolution.Res_16_9)]
    [InlineData(1080, 2400, GameUtils.ScreenResolution.Res_19_9)]
    [InlineData(1080, 2640, GameUtils.ScreenResolution.Res_20_9)]
    [InlineData(0, 0, GameUtils.ScreenResolution.Res_22_9)]
    public void Screens_fall_into_ratio_classes(float width, float height, GameUtils.ScreenResolution expected) =>
        Assert.Equal(expected, GameUtils.GetResolution(width, height));

    /// <summary>
    /// Ids are matched by case, and an unknown or null id gives null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("G", false, "Gulls")]
    [InlineData("G", true, "GUL")]
    [InlineData("g", true, null)]
    [InlineData(null, true, null)]
    public void A_team_is_named_by_its_exact_id(string? id, bool isShort, string? name)
    {
        var table = new BaseballTeamBlueprint { Team = { ["G"] = new() { Name = "Gulls", ShortName = "GUL" } } };

        Assert.Equal(name, GameUtils.GetNameTeam(id, isShort, table.Team));
    }
}
