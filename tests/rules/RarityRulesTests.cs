/*
 * Checks prices, level caps and refunds against one small table. What cannot be bought costs
 * int.MaxValue rather than nothing, so that a gap in the table never becomes a free upgrade.
 * Refunds work the other way round: a missing one is worth zero or null.
 */
using QuorVale.KVD.Blueprint.Proto;

namespace QuorVale.Rules.Tests;

public class RarityRulesTests
{
    private const int Unpayable = int.MaxValue;

    /// <summary>
    /// Rarity 1 lists star 2 before star 1, so that looking up by position and by the star field
    /// give different answers.
    /// </summary>
    private static readonly BaseballerRarityBlueprint Table = BaseballerRarityBlueprint.Parser.ParseJson("""
        { "rarities": {
          "0": { "max_star": 2, "star": [
            { "star": 1, "max_level": 6, "leveling": {
              "1": { "release": { "GOLD": 7, "GEM": 1 }, "recycle": { "TOKEN": 1 } },
              "4": { "cost": { "GOLD": 40 } }, "5": { "cost": { "GOLD": 50 } }, "6": { "cost": { "GEM": 6 } } } },
            { "star": 2, "max_level": 9, "cost": { "TOKEN": 2, "GOLD": 500 }, "leveling": {
              "1": { "recycle": { "TOKEN": 3 } }, "2": { "cost": { "GOLD": 2000000000 } }, "3": { "cost": { "GOLD": 2000000000 } } } } ] },
          "1": { "star": [ { "star": 2, "max_level": 20, "cost": { "GOLD": 1 } }, { "star": 1, "max_level": 10 } ] } } }
        """);

    /// <summary>
    /// The starting level is not paid for and the target is: from 3 to 5 costs 40 + 50 = 90. Star 0
    /// is priced like star 1. An empty or backward span is unpayable, as are an unknown star and an
    /// unknown rarity. In the last row two prices of 2000000000 exceed an int, so the amount stays
    /// at the maximum and keeps its currency.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3, 5, "GOLD", 90)]
    [InlineData(0, 0, 3, 4, "GOLD", 40)]
    [InlineData(0, 1, 3, 6, "GEM", Unpayable)] // two currencies
    [InlineData(0, 1, 3, 3, "GEM", Unpayable)]
    [InlineData(0, 1, 5, 4, "GEM", Unpayable)]
    [InlineData(0, 1, 5, 7, "GEM", Unpayable)] // above the cap
    [InlineData(0, 3, 1, 2, "GEM", Unpayable)]
    [InlineData(9, 1, 1, 2, "GEM", Unpayable)]
    [InlineData(0, 2, 1, 3, "GOLD", Unpayable)] // the sum must not wrap to a negative price
    public void A_span_of_levels_costs_their_sum(int rarity, int star, int from, int to, string currency, int amount) =>
        Assert.Equal(new(currency, amount), Table.LevelSpanCost(rarity, star, from, to));

    [Fact]
    public void What_the_table_does_not_price_cannot_be_bought()
    {
        Assert.Equal([new("TOKEN", 2), new("GOLD", 500)], Table.StarCost(0, 2).ToList());
        Assert.Equal([new("GEM", Unpayable)], Table.StarCost(0, 1).ToList());
        Assert.Equal([new("GEM", Unpayable)], Table.StarCost(0, 3).ToList());
        Assert.Equal(new("GOLD", 50), Table.LevelCost(0, 1, 5));
        // Level 2 has no entry. RarityRules.Unpayable is a whole amount with its currency, unlike
        // the plain number of that name above.
        Assert.Equal(RarityRules.Unpayable, Table.LevelCost(0, 1, 2));
    }

    [Fact]
    public void Caps_go_by_the_star_field_and_prices_by_position()
    {
        Assert.Equal(10, Table.MaxLevel(1, 1));
        // Star 1 is priced by the first entry in the list, although that entry's star field says
        // 2.
        Assert.Equal(1, Table.StarCost(1, 1)["GOLD"]);
        Assert.Equal(0, Table.MaxLevel(1, 3));
    }

    [Fact]
    public void A_release_pays_by_the_current_star_and_a_duplicate_by_the_last()
    {
        // Of the two currencies in this release, the first one listed is paid.
        Assert.Equal(new("GOLD", 7), Table.ReleaseValue(0, 1));
        Assert.Equal(new("GEM", 0), Table.ReleaseValue(0, 2));
        // The entry of star 2 counts, with 3 tokens, and not that of star 1 with its single token.
        Assert.Equal(new CurrencyAmount("TOKEN", 3), Table.RecycleValue(0));
        Assert.Null(Table.RecycleValue(1));
    }
}
