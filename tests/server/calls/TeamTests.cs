/*
 * Checks levelling, starring and releasing baseballers and replacing formation presets, through
 * calls to the server. A test usually sets the balance or record directly, sends a call that must
 * be refused or accepted, and reads the record again. Costs and limits come from the same tables
 * the server uses, so the tests follow changes of price. Small helpers build the requests, and
 * Update starts from a stored preset so that a test spells out only what it changes.
 */
using QuorVale.KVD.App.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Rules;
using QuorVale.Server.Players;
using QuorVale.Tests.Shared;
using static QuorVale.KVD.Model.Proto.PlayerProto.Types;

namespace QuorVale.Server.Tests.Calls;

/// <summary>Training and releasing baseballers, and the formation presets.</summary>
public sealed class TeamTests : ServerTest
{
    private const string Starter = "Okabe";
    private const string Stranger = "Aurelian";

    private static readonly BaseballerStarUpRequestProto StarUp = new() { BaseballerId = Starter };

    /// <summary>
    /// Looked up afresh at each use, so it shows the state after the latest call, and it throws if
    /// the baseballer is missing or owned twice.
    /// </summary>
    private BaseballerProto Trainee => Record.Team.Baseballers.Single(owned => owned.Id == Starter);

    /// <summary>
    /// Depends on the star as well as the rarity, so the value may differ after a star up.
    /// </summary>
    private int LevelCap => Tables.BaseballerRarity.MaxLevel(Trainee.Rarity, Trainee.Star);

    [Fact]
    public async Task A_level_up_pays_for_every_level_on_the_way()
    {
        // Range(2, 3) yields 2, 3 and 4, the levels climbed on the way from 1 to 4. One coin less
        // than their sum is refused, and the exact sum leaves 0.
        var price = Enumerable.Range(2, 3).Sum(level => Tables.BaseballerRarity.LevelCost(Trainee.Rarity, 1, level).Amount);
        SetBalance("GOLD", price - 1);
        await Refused(400, ServiceCodes.LevelUp, LevelUp(4));
        SetBalance("GOLD", price);

        await Accepted(ServiceCodes.LevelUp, LevelUp(4));

        Assert.Equal((4, 0), (Trainee.Level, Balance("GOLD")));
        MakeRich();
        // With money no longer the obstacle, the refusals come from the target: the present level,
        // one far below it, a baseballer not owned, and one level above the cap.
        await Refused(400, ServiceCodes.LevelUp, LevelUp(4));
        await Refused(400, ServiceCodes.LevelUp, LevelUp(int.MinValue));
        await Refused(400, ServiceCodes.LevelUp, LevelUp(2, Stranger));
        await Refused(470, ServiceCodes.LevelUp, LevelUp(LevelCap + 1));
    }

    [Fact]
    public async Task A_star_up_needs_the_level_cap_and_every_currency_of_its_price()
    {
        var price = Tables.BaseballerRarity.StarCost(Trainee.Rarity, 2);
        MakeRich();
        await Refused(471, ServiceCodes.StarUp, StarUp);
        await Accepted(ServiceCodes.LevelUp, LevelUp(LevelCap));
        // Only one currency is emptied while the others stay plentiful, so a check of just the
        // first would let this through.
        SetBalance(price.Keys.Last(), 0);
        await Refused(400, ServiceCodes.StarUp, StarUp);
        MakeRich();
        var before = Record.Resource;

        await Accepted(ServiceCodes.StarUp, StarUp);

        Assert.Equal((2, 1), (Trainee.Star, Trainee.Level));
        Assert.All(price, cost => Assert.Equal(before[cost.Key].Amount - cost.Value, Balance(cost.Key)));
        var maxStar = Tables.BaseballerRarity.MaxStar(Trainee.Rarity);
        // Sets the star directly instead of climbing to it. The level is back at 1 by now, so the
        // 470 that follows, rather than 471, puts the star limit before the level check.
        Prepare(account => account.Roster.Find(Starter)?.Star = maxStar);
        await Refused(470, ServiceCodes.StarUp, StarUp);
    }

    /// <summary>The leaver bats in two presets, the first among them: the server, told no preset, lets him go from every one.</summary>
    [Fact]
    public async Task A_release_pays_and_refills_every_preset()
    {
        var payout = Tables.BaseballerRarity.ReleaseValue(Trainee.Rarity, 1);
        var before = Record.Team.Formation[0];
        // Makes the presets differ before the release: this one loses its subs and the next is
        // edited in the record, yet all must end with the same batting order.
        await Accepted(ServiceCodes.FormationUpdate, Update(preset => preset.Subs.Clear()));
        Prepare(account => ReleaseCase.BatInstead(account.Record.Team.Formation[1], Starter, before.Subs[0]));

        await Accepted(ServiceCodes.Release, Release(Starter));

        Assert.Equal(payout.Amount, Balance(payout.Currency));
        // Searches the text of the whole team, so a mention left in the roster or in any preset is
        // found.
        Assert.DoesNotContain(Starter, Record.Team.ToString());
        Assert.All(Record.Team.Formation, preset =>
        {
            // The first sub takes the leaver's exact place in the order, and the others keep
            // theirs.
            Assert.Equal(before.BattingOrder.Select(id => id == Starter ? before.Subs[0] : id), preset.BattingOrder);
            Assert.Equal(preset.BattingOrder.Order(), preset.Position.Values.Order());
            Assert.DoesNotContain(before.Subs[0], preset.Subs);
        });
    }

    [Fact]
    public async Task Only_owned_baseballers_can_go_and_nine_must_stay()
    {
        var subs = Record.Team.Formation[0].Subs;
        await Refused(400, ServiceCodes.Release, Release());
        await Refused(470, ServiceCodes.Release, Release(Stranger));
        await Refused(470, ServiceCodes.Release, Release(Starter, Starter));
        // Releasing the subs alone leaves nine, so adding one more would leave eight.
        await Refused(470, ServiceCodes.Release, Release([.. subs, Starter]));

        await Accepted(ServiceCodes.Release, Release([.. subs]));

        Assert.All(Record.Team.Formation, preset => Assert.Empty(preset.Subs));
    }

    [Fact]
    public async Task A_preset_is_replaced_by_its_index()
    {
        var untouched = Record.Team.Formation[1];
        // Swapping two fielders keeps the same nine and stays valid. Preset 2 is sent ahead of
        // preset 0, so the server must go by the index and not by the place in the request.
        var update = Update(preset => (preset.Position[0], preset.Position[2]) = (preset.Position[2], preset.Position[0]));
        update.Formations.Add(Update(preset => preset.Subs.Clear(), index: 0).Formations);

        await Accepted(ServiceCodes.FormationUpdate, update);

        Assert.Equal([update.Formations[1], untouched, update.Formations[0]], Record.Team.Formation);
    }

    [Fact]
    public async Task A_preset_must_field_and_bat_the_same_nine_owned_baseballers()
    {
        (int Status, Action<Formation> Spoil)[] cases =
        [
            (400, preset => preset.Index = 3),
            (400, preset => preset.Index = -1),
            (470, preset => preset.Position[0] = Stranger),
            (470, preset => preset.Subs.Add(Stranger)),
            (471, preset => preset.Position.Remove(9)),
            (471, preset => preset.Position[9] = preset.Position[8]),
            (471, preset => preset.Position[1] = preset.Position[8]),
            (471, preset => preset.BattingOrder[0] = preset.Subs[0]),
            (471, preset => preset.BattingOrder.Add(Starter)),
        ];

        // An index outside 0 to 2 gives 400, a baseballer not owned 470, and a mismatch between
        // field and batting order 471, as when a sub bats without fielding.
        foreach (var (status, spoil) in cases)
        {
            // A valid preset goes ahead of the spoiled one, so one bad preset must sink the whole
            // request.
            var update = Update(preset => preset.Subs.Clear(), index: 0);
            update.Formations.Add(Update(spoil).Formations);
            await Refused(status, ServiceCodes.FormationUpdate, update);
        }
    }

    private static BaseballerLevelUpRequestProto LevelUp(int level, string id = Starter) => new() { BaseballerId = id, Level = level };

    /// <summary>
    /// The inner braces add the array's ids one by one to the repeated field.
    /// </summary>
    private static BaseballerReleaseRequestProto Release(params string[] ids) => new() { BaseballerIds = { ids } };

    private BaseballerFormationUpdateRequestProto Update(Action<Formation> edit, int index = 2)
    {
        var preset = Record.Team.Formation[index];
        edit(preset);
        return new() { Formations = { preset } };
    }
}
