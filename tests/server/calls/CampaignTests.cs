/*
 * Plays campaign battles through the server's calls and checks the answers, the stored record and
 * the refusal codes. A battle is a BattleStart followed by a BattleEnd, which Play sends as a
 * pair; Start and End build the requests for tests that need them apart. WinEveryStar writes the
 * first tour's progress straight into the account, so that later levels, the next tour and the
 * tour's reward can be reached without playing. Time moves where a test sets Now.
 */
using QuorVale.KVD.App.Proto;
using QuorVale.Rules;

namespace QuorVale.Server.Tests.Calls;

/// <summary>Starting and ending battles, tickets, and a tour's star reward.</summary>
public sealed class CampaignTests : ServerTest
{
    private const string FirstTour = "Tour_1";
    private const string Win = "win_match";

    [Fact]
    public async Task Levels_and_tours_open_in_order()
    {
        await Refused(400, ServiceCodes.BattleStart, Start(1, "Tour_0"));
        await Refused(400, ServiceCodes.BattleStart, Start(-1));
        // A draw records the level without winning it, so level 2 stays shut with 472.
        await Play(1, MatchResult.Draw);
        await Refused(472, ServiceCodes.BattleStart, Start(2));

        // The next tour is tried before every win, so it is still refused with a single level
        // left. The keys must come in playing order, since a level cannot start before the one
        // ahead of it is won.
        foreach (var level in Tables.Campaign.Tours[0].Level.Keys)
        {
            await Refused(471, ServiceCodes.BattleStart, Start(1, "Tour_2"));
            await Play(level, MatchResult.Win, Win);
        }

        // Every level is won by now, but with one star apiece; the code changes from 471 to 473
        // because stars are what is lacking.
        await Refused(473, ServiceCodes.BattleStart, Start(1, "Tour_2"));
        WinEveryStar();
        await Accepted(ServiceCodes.BattleStart, Start(1, "Tour_2"));
    }

    [Fact]
    public async Task Tickets_return_by_whole_periods_from_the_first_one_spent()
    {
        var tickets = Tables.Currency.Currency["TICKET"];
        WinEveryStar();
        // A day passes on a full balance, so the answer's time shows that the wait begins at the
        // spend and not a day earlier.
        Now = Now.AddDays(1);

        var answer = await Player.CallAsync<BattleStartResponseProto>(ServiceCodes.BattleStart, Start(2));
        Assert.Equal((tickets.Capacity - 1, Now.ToUnixTimeSeconds()), (answer.Energy.Amount, answer.Energy.Update));

        SetBalance("TICKET", 0);
        Now = Now.AddSeconds(tickets.Generate.Time - 1);
        // One second short of a period still leaves no ticket; the next second completes it and
        // the same start is accepted.
        await Refused(400, ServiceCodes.BattleStart, Start(2));
        Now = Now.AddSeconds(1);
        await Accepted(ServiceCodes.BattleStart, Start(2));
        Now = Now.AddDays(1);
        Assert.Equal(tickets.Capacity, (await Init()).Resource["TICKET"].Amount);
    }

    [Fact]
    public async Task Only_the_battle_started_last_can_end()
    {
        WinEveryStar();
        // Level 1 is already won here, so the exception for a new player's first match does not
        // apply and a start is required.
        await Refused(471, ServiceCodes.BattleEnd, End(1, MatchResult.Win));
        await Accepted(ServiceCodes.BattleStart, Start(1));
        await Accepted(ServiceCodes.BattleStart, Start(2));

        await Refused(471, ServiceCodes.BattleEnd, End(1, MatchResult.Win));
        // A result outside the enum is refused without using up the battle, which can still be
        // ended below, even after a restart.
        await Refused(400, ServiceCodes.BattleEnd, End(2, (MatchResult)9));
        await Restart();
        await Accepted(ServiceCodes.BattleEnd, End(2, MatchResult.Lose));
        // The first end used up the battle, and this request differs from it in its result, so it
        // does not count as a repeat of it.
        await Refused(471, ServiceCodes.BattleEnd, End(2, MatchResult.Win));
    }

    /// <summary>A new player's first match ends on the server though its start never arrived; once played, it needs a start again.</summary>
    [Fact]
    public async Task The_first_match_of_a_new_player_ends_without_a_start_once()
    {
        await Refused(471, ServiceCodes.BattleEnd, End(2, MatchResult.Win));

        var first = await Player.CallAsync<BattleEndResponseProto>(ServiceCodes.BattleEnd, End(1, MatchResult.Win, Win));

        Assert.Equal(Tables.Campaign.Tours[0].Level[1].Stars[Win].Rewards.ToDictionary(), Currencies(first.Awards));
        Assert.True(Record.Pve.Campaign[FirstTour].Level.Single().IsWon());
        await Refused(471, ServiceCodes.BattleEnd, End(1, MatchResult.Win));
    }

    [Fact]
    public async Task An_objective_pays_once_with_the_run_that_keeps_it_and_later_wins_pay_for_the_replay()
    {
        var mission = Tables.Campaign.Tours[0].Level[1];
        string[] others = [.. mission.Stars.Keys.Except([Win])];
        // Reads the record anew at each use, so the asserts see the progress at that moment.
        var level = () => Assert.Single(Record.Pve.Campaign[FirstTour].Level);

        // The draw keeps two objectives. A win with one star then pays nothing, and one with two
        // stars does not exceed them, so it pays only for the replay. The full run keeps the third
        // objective and pays for it and for the replay.
        var draw = await Play(1, MatchResult.Draw, others);
        var firstWin = await Play(1, MatchResult.Win, Win);
        var secondWin = await Play(1, MatchResult.Win, Win, others[0]);
        var loss = await Play(1, MatchResult.Lose);
        Assert.Equal((2, true, 2), (level().Star, level().IsWon(), level().Achievements.Count));
        var bestWin = await Play(1, MatchResult.Win, [.. others, Win]);

        Assert.Equal(others.SelectMany(id => mission.Stars[id].Rewards).ToDictionary(), Currencies(draw.Awards));
        Assert.Empty(firstWin.Awards);
        Assert.Equal(mission.Reward.ReplayRewards.ToDictionary(), Currencies(secondWin.Awards));
        Assert.Empty(loss.Awards);
        // The objective and the replay may pay in the same currency, so amounts are summed by key;
        // a plain ToDictionary would throw on the duplicate.
        Assert.Equal(
            mission.Stars[Win].Rewards.Concat(mission.Reward.ReplayRewards).GroupBy(pair => pair.Key, pair => pair.Value)
                .ToDictionary(group => group.Key, group => group.Sum()),
            Currencies(bestWin.Awards));
        Assert.Equal((3, true, 3), (level().Star, level().IsWon(), level().Achievements.Count));
    }

    [Fact]
    public async Task A_repeated_end_gets_the_same_answer_and_no_second_grant()
    {
        var gold = Balance("GOLD");
        var first = await Play(1, MatchResult.Win, Win);

        // The same request without a new start: the messages are compared by value, and the gold
        // below may have grown by one award only.
        var again = await Player.CallAsync<BattleEndResponseProto>(ServiceCodes.BattleEnd, End(1, MatchResult.Win, Win));

        Assert.Equal(first, again);
        Assert.Equal(gold + Currencies(first.Awards)["GOLD"], Balance("GOLD"));
    }

    [Fact]
    public async Task A_tours_reward_needs_its_stars_and_is_claimed_once()
    {
        var claim = new CampaignClaimRewardRequestProto { Tour = FirstTour };
        await Refused(400, ServiceCodes.ClaimTourReward, claim);
        await Play(1, MatchResult.Win, Win);
        await Refused(400, ServiceCodes.ClaimTourReward, claim);
        WinEveryStar();

        var answer = await Player.CallAsync<CampaignClaimRewardResponseProto>(ServiceCodes.ClaimTourReward, claim);

        Assert.Equal(Tables.TourRewards[FirstTour]["GOLD"], Currencies(answer.Awards)["GOLD"]);
        // The reward table names a player to be won by the prefix "BB~" and an id, so owning one
        // of them shows that more than currency was granted.
        Assert.Contains(Record.Team.Baseballers, owned => Tables.TourRewards[FirstTour].ContainsKey("BB~" + owned.Id));
        await Refused(400, ServiceCodes.ClaimTourReward, claim);
    }

    private static BattleStartRequestProto Start(int level, string tour = FirstTour) => new() { Tour = tour, Level = level };

    /// <summary>
    /// Gives each named objective exactly its target value, so it is just met. An id the level does
    /// not have throws here, before any call is made.
    /// </summary>
    private BattleEndRequestProto End(int level, MatchResult result, params string[] met) => new()
    {
        Tour = FirstTour,
        Level = level,
        MatchResult = result,
        AchievementActions = { met.ToDictionary(id => id, id => Tables.Campaign.Tours[0].Level[level].Stars[id].Value) },
    };

    private async Task<BattleEndResponseProto> Play(int level, MatchResult result, params string[] met)
    {
        await Accepted(ServiceCodes.BattleStart, Start(level));
        return await Player.CallAsync<BattleEndResponseProto>(ServiceCodes.BattleEnd, End(level, result, met));
    }

    private void WinEveryStar() => Prepare(account =>
    {
        foreach (var level in Tables.Campaign.Tours[0].Level.Keys)
        {
            account.Campaign.MarkWon(FirstTour, level);
        }
    });
}
