/*
 * Checks the player's record on the client: currencies, recruits, formations and upgrades. Every
 * test starts from a logged-in Client whose first level is won, changes the record through its
 * services and reads the result back, some after a restart or an advance of the calendar. The
 * helpers at the end build rewards as the server packs them and read the ticket balance after a
 * tick.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using QuorVale.KVD.App.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Platform.Model.Proto;
using QuorVale.Runtime;
using static QuorVale.GameConst.Currency;

namespace QuorVale.Services.Tests;

public sealed class PlayerRecordTests : IDisposable
{
    /// <summary>
    /// Already owned by a fresh player, while Recruit is not; the grant tests rest on this
    /// difference.
    /// </summary>
    private const string Starter = "HD_HCorrin";
    private const string Recruit = "Kalewa";

    private static readonly TimeSpan TicketPeriod = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Level 1 is won beforehand because the ticket test starts level 2.
    /// </summary>
    private readonly Client _client = Client.LoggedIn(account => account.Campaign.MarkWon("Tour_1", 1));

    private PlayerDataCurrencies Currencies => _client.Currencies;

    public void Dispose() => _client.Dispose();

    [Fact]
    public void A_ticket_spent_from_a_full_balance_returns_after_a_whole_period_even_across_a_restart()
    {
        // An hour with a full balance must earn nothing: if it counted towards the next ticket,
        // the spent one would be back at once.
        _client.Calendar.Advance(TimeSpan.FromHours(1));
        Assert.NotNull(_client.Await(_client.Get<FieldEngineBattleServiceManager>().SendRequestBattleStart("Tour_1", 2)));
        // The match start went to the server; this takes the ticket from the client's own balance.
        Currencies.DecreaseCurrency(TICKET, 1, "Other");
        Assert.Equal(9, TicketsAfterTick());

        // 0.6 of 120 seconds is 72, too short for a ticket. After the second advance 144 seconds
        // have passed, which is enough only if the 72 from before the restart still count.
        _client.Calendar.Advance(TicketPeriod * 0.6);
        _client.Restart();
        Assert.Equal(9, TicketsAfterTick());

        _client.Calendar.Advance(TicketPeriod * 0.6);
        Assert.Equal(10, TicketsAfterTick());
    }

    [Fact]
    public void Tickets_granted_above_the_capacity_are_cut_back_to_it_at_the_next_tick()
    {
        // The grant itself may pass the capacity of 10; only the tick cuts the balance, and the
        // three periods that went by add nothing.
        Currencies.AddCurrency(TICKET, 5, "Other");
        Assert.Equal(15, Currencies.GetCurrencyValueById(TICKET));
        _client.Calendar.Advance(TicketPeriod * 3);

        Assert.Equal(10, TicketsAfterTick());
    }

    [Fact]
    public void A_later_record_replaces_the_balances_it_holds_and_leaves_the_others()
    {
        Currencies.AddCurrency(TOKEN_1_STAR, 7, "Other");
        var record = new KvdCommonInitResponseProto { Player = new() };
        // The record names gold alone, so the 7 tokens are to stay.
        record.Player.Resource[GOLD] = new CurrencyResourceProto { Name = GOLD, Amount = 50 };

        Currencies.UpdateData(record);

        Assert.Equal((50, 7), (Currencies.GetCurrencyValueById(GOLD), Currencies.GetCurrencyValueById(TOKEN_1_STAR)));
    }

    [Fact]
    public void Owned_and_repeated_baseballers_are_recycled_and_new_ones_join_both_rosters()
    {
        var gold = Currencies.GetCurrencyValueById(GOLD);

        // As the server sends a pull: each draw an entry of its own.
        var sorted = Currencies.Grant(Packed(Gacha(Grant(Recruit)), Gacha(Gacha(Grant(Recruit)), Gold(100)), Grant($"BB~{Starter}")), "Other");

        Assert.Equal([Recruit], sorted.NewIds);
        // Only the two outer gachas are counted, not the one inside. The duplicates are the second
        // Recruit and the Starter, who is recognised as owned despite the "BB~" prefix.
        Assert.Equal((2, 2, 2), (sorted.Gachas.Count, sorted.Duplicates.Count, sorted.Recycles.Count));
        // 100 from the pull and 5 for each of the two recycled baseballers.
        Assert.Equal(gold + 110, Currencies.GetCurrencyValueById(GOLD));
        // Lookup and team list share one object, so a change made through either shows in both;
        // the removal below has to clear both as well.
        Assert.Same(
            _client.Player.GetBaseballer(Recruit), Assert.Single(_client.Player.PlayerProto.Team.Baseballers, b => b.Id == Recruit));

        _client.Player.RemoveBaseballer(Recruit);
        Assert.False(_client.Player.CheckBaseballerExist(Recruit));
        Assert.DoesNotContain(_client.Player.PlayerProto.Team.Baseballers, baseballer => baseballer.Id == Recruit);
    }

    [Fact]
    public void Draws_are_followed_to_any_depth()
    {
        // Wraps 1 gold in 200 gachas, one inside the other. The gold must come out, and only the
        // outermost gacha is listed.
        var nested = Enumerable.Range(0, 200).Aggregate<int, IMessage>(Gold(1), (inner, _) => Gacha(inner));

        var sorted = Currencies.ExtractCurrencies([nested]);

        Assert.Equal(1, Assert.Single(sorted.Currencies).Amount);
        Assert.Single(sorted.Gachas);
    }

    [Fact]
    public void A_recruit_granted_twice_in_one_answer_is_new_once()
    {
        // The first grant counts as owned for the second within the same call, though the player
        // did not have the recruit before.
        var sorted = Currencies.ExtractCurrencies([Grant(Recruit), Grant(Recruit)]);

        Assert.Equal([Recruit], sorted.NewIds);
        Assert.Equal(Recruit, Assert.Single(sorted.Duplicates).Id);
        Assert.Equal(5, Assert.Single(sorted.Recycles).Amount);
    }

    /// <summary>
    /// Within one answer ids are compared as they were sent, so the prefixed and the plain form
    /// count as two recruits and nothing is recycled.
    /// </summary>
    [Fact]
    public void A_recruit_first_granted_with_its_prefix_is_new_again_without_it()
    {
        var sorted = Currencies.ExtractCurrencies([Grant($"BB~{Recruit}"), Grant(Recruit)]);

        Assert.Equal([$"BB~{Recruit}", Recruit], sorted.NewIds);
        Assert.Empty(sorted.Duplicates);
    }

    [Fact]
    public void The_chosen_name_and_an_unsent_formation_survive_a_restart()
    {
        Assert.NotNull(_client.Await(_client.Get<FieldEngineBattleServiceManager>().SendRequestUserInfo("Robin")));
        // Stepping back selects the formation at index 2, the one read below.
        _client.Player.ChangeCurrentSelectedFormationIndex(goNext: false);
        var edited = _client.Player.GetSelectedFormation();
        (edited.BattingOrder[0], edited.BattingOrder[1]) = (edited.BattingOrder[1], edited.BattingOrder[0]);
        // The swap was made in the formation object itself; this call is what records it for the
        // next start.
        _client.Player.MarkCurrentFormationAsModified();

        _client.Restart();

        Assert.Equal("Robin", _client.Player.PlayerData.UserName.Value);
        // Straight after the restart the server's version is in place; the edit returns only when
        // CheckRestoreFormation is called and finds it saved.
        Assert.NotEqual(edited, _client.Player.GetFormationAtIndex(2));
        Assert.True(_client.Player.CheckRestoreFormation());
        Assert.Equal(edited, _client.Player.GetFormationAtIndex(2));
        Assert.Contains(2, _client.Player.GetListModifiedFormationIndex());

        // Clearing the list also discards the saved copy, so there is nothing left to restore.
        _client.Player.ResetModifiedFormationList();
        Assert.False(_client.Player.CheckRestoreFormation());
    }

    /// <summary>
    /// From broken to merely unusable: JSON that is cut off, a null entry, an entry without fields,
    /// and a complete entry with an unknown substitute and an empty batting order. Each must give
    /// false without throwing.
    /// </summary>
    [Theory]
    [InlineData("[{")]
    [InlineData("[null]")]
    [InlineData("[{}]")]
    [InlineData("""[{"Subs":["Nobody"],"Position":{},"BattingOrder":[],"Index":0}]""")]
    public void Saved_formations_that_cannot_be_fielded_are_ignored(string saved)
    {
        GameHost.Preferences.SetString(PlayerDataMaster.KEY_FORMATION_MODIFIED, saved);

        Assert.False(_client.Player.CheckRestoreFormation());
    }

    [Fact]
    public void A_star_needs_the_level_cap_and_its_price_and_a_level_its_price()
    {
        var data = _client.Get<BaseballerData>();
        var strength = data.GetTotalGemStrength(Starter);
        Assert.Equal((true, false), (data.CanUpgradeLevelBaseballer(Starter), data.CanUpgradeStarBaseballer(Starter)));

        // With the gold gone, the level upgrade fails on its price alone.
        Currencies.DecreaseCurrency(GOLD, Currencies.GetCurrencyValueById(GOLD), "Other");
        Assert.False(data.CanUpgradeLevelBaseballer(Starter));

        _client.Await(_client.Get<ShopPurchasingService>().CheatResource());
        // The resources are there now, so what still stands in the way of the star is the level.
        Assert.False(data.CanUpgradeStarBaseballer(Starter));
        // Raises the level one at a time until no further one is allowed, which with enough gold
        // is at the cap.
        while (data.CanUpgradeLevelBaseballer(Starter))
        {
            data.UpdateBaseballerLevelAfterUpgrading(Starter, data.GetBaseballerLevelFromPlayerData(Starter) + 1);
        }

        Assert.True(data.CanUpgradeStarBaseballer(Starter));
        Assert.True(data.GetTotalGemStrength(Starter) > strength);
    }

    private static IEnumerable<Any> Packed(params IMessage[] messages) => messages.Select(message => Any.Pack(message));

    private static CurrencyResourceProto Gold(int amount) => new() { Name = GOLD, Amount = amount };

    private static GachaResourceProto Gacha(params IMessage[] items) => new() { Items = { Packed(items) } };

    /// <summary>
    /// Each grant carries 5 gold as its recycling value, paid only when the baseballer is a
    /// duplicate.
    /// </summary>
    private static BaseballerResourceProto Grant(string id) => new() { Id = id, Level = 1, Star = 1, Recycle = { Packed(Gold(5)) } };

    /// <summary>
    /// Advancing the calendar alone changes no balance; UpdateByTime works out the tickets due, so
    /// it has to run before the read.
    /// </summary>
    private int TicketsAfterTick()
    {
        Currencies.UpdateByTime(Currencies.GetCurrencyById(TICKET));
        return Currencies.GetCurrencyValueById(TICKET);
    }
}
