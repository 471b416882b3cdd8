/*
 * Tests the starting club, money and lineup, then the welcome gift, then the banned words, and
 * reports each against its own table's place. Lookups and ownership are left to the shared
 * TableReferences, so only the rules peculiar to a new player are spelled out.
 */
namespace QuorVale.Server.Tables;

/// <summary>Checks what a new player is given, and the words that their name must not use.</summary>
internal sealed class NewPlayerRules(GameTables tables, TableFolder folder, TableReferences references)
{
    public void Check()
    {
        CheckStart(folder.PlaceOf(TableNames.NewPlayer));
        CheckGift(folder.PlaceOf(TableNames.WelcomeGift));
        folder.PlaceOf(TableNames.BannedWords).Require(tables.Profanity.Profanity.All(entry => !string.IsNullOrWhiteSpace(entry.Word)),
            "a blank word would ban every name");
    }

    private void CheckStart(TablePlace place)
    {
        var start = tables.InitialPlayerData.InitialData;
        place.Require(tables.NationalClub.NationalClubs.Values.Any(nation => nation.Clubs.Contains(start.TeamId)),
            "teamId must be a club that a nation offers");
        references.RequireCurrencies(place, start.Currencies);
        // The pattern also rejects a null formation, so the lines below can read its members.
        place.Require(start.Formation is { Subs.Count: > 0 }, "needs a formation with substitutes");
        TableReferences.RequireNine(place, start.Formation.Position, start.Formation.BattingOrder);
        string[] roster = [.. start.Formation.BattingOrder, .. start.Formation.Subs];
        // RequireNine compares only the nine, so a substitute who also bats is caught here.
        place.RequireDistinct(roster, "baseballer");
        foreach (var id in roster)
        {
            references.RequireOwnable(place, id);
        }

        foreach (var package in tables.FirstRecruitPackages)
        {
            var price = tables.Shop.Package[package].Price.Currency;
            // Each package is held against the full starting amounts, and a currency that the
            // player does not start with counts as 0. A price of 100 passes with 100 in hand and
            // fails with 99.
            place.Require(price.All(due => start.Currencies.GetValueOrDefault(due.Key) >= due.Value), "must afford the first recruit");
        }
    }

    private void CheckGift(TablePlace place)
    {
        place.Require(tables.WelcomeGift is { Title.Length: > 0, ValidDays: > 0, Rewards.Count: > 0 }, "needs a title, days and rewards");
        // Rewards must be found as currencies here, so unlike a shop package the gift cannot grant
        // a baseballer.
        references.RequireCurrencies(place, tables.WelcomeGift.Rewards);
    }
}
