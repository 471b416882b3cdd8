/*
 * Checks that campaign progress is recorded alike by the client and the server, and that refused
 * matches leave nothing behind. Most tests log a Client in, prepared with the earlier levels won
 * where the last one is to be played, send match starts and ends, and compare CampaignData with
 * the player stored on the server. The theory on the current level skips the server and writes
 * results straight into CampaignData.
 */
using QuorVale.KVD.App.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Tests;

public sealed class CampaignDataTests
{
    private const string Tour = "Tour_1";
    private const int LastLevel = 6;

    [Fact]
    public void A_win_after_a_better_loss_completes_the_tour_once_and_the_server_agrees()
    {
        // Levels 1 to 5 are marked as won, so that level 6 can be started and a win there finishes
        // the tour.
        using var client =
            Client.LoggedIn(account => Enumerable.Range(1, LastLevel - 1).ToList().ForEach(n => account.Campaign.MarkWon(Tour, n)));
        var campaign = client.Get<CampaignData>();

        Play(client, MatchResult.Lose, objectives: 2);
        // Two objectives in a lost match do not finish the tour, so the next one stays closed.
        Assert.Equal((Tour, false), (campaign.GetCurrentTourID(), campaign.IsCanPlayTour("Tour_2", out _)));

        Play(client, MatchResult.Win, objectives: 1);
        Play(client, MatchResult.Win, objectives: 1);
        // The win met one objective, but the star count stays at the 2 of the earlier loss: a
        // weaker result takes nothing away.
        Assert.Equal((2, "Tour_2", Tour), (campaign.GetStarForLV(Tour, LastLevel), campaign.GetCurrentTourID(), campaign.GetPreTourId()));
        // Two wins were sent, yet the event goes out only for the one that completed the tour.
        Assert.Single(client.Events, sent => sent.Name == "tour_completion");

        // A loss after the win still adds its third objective, while the level remains won.
        Play(client, MatchResult.Lose, objectives: 3);
        Assert.Equal(MatchResult.Win, campaign.GetWinStatusForLevel(Tour, LastLevel));
        var stored = client.Stored.Pve.Campaign[Tour];
        Assert.Equal(stored.Level, campaign.GetTourData(Tour)?.Level);
        Assert.Equal(3, stored.Level[^1].Achievements.Count);
    }

    [Fact]
    public void A_last_level_won_without_a_star_completes_the_tour()
    {
        using var client =
            Client.LoggedIn(account => Enumerable.Range(1, LastLevel - 1).ToList().ForEach(n => account.Campaign.MarkWon(Tour, n)));

        Play(client, MatchResult.Win, objectives: 0);

        Assert.True(client.Get<CampaignData>().IsCompleted(Tour));
        Assert.Equal("Tour_2", client.Get<CampaignData>().GetCurrentTourID());
    }

    [Fact]
    public void A_match_that_the_server_refuses_leaves_no_trace()
    {
        using var client = Client.LoggedIn();

        // The second level cannot start before the first is won, so its end is refused however it is sent.
        Assert.Null(client.Await(client.Get<FieldEngineBattleServiceManager>().SendRequestBattleEnd(MatchResult.Win, 2, Tour, [])));
        Assert.True(client.Get<CampaignData>().CheckFirstTimeTour());
    }

    /// <summary>Any match but a new player's first, which the server takes without its start.</summary>
    [Fact]
    public void The_end_of_a_match_whose_start_never_reached_the_server_is_refused_and_records_nothing()
    {
        using var client = Client.LoggedIn();

        Assert.Null(client.Await(client.Get<FieldEngineBattleServiceManager>().SendRequestBattleEnd(MatchResult.Win, 2, Tour, [])));

        // Shows that the client did not send the missing start by itself ahead of the end.
        Assert.Empty(client.Wire.CallsTo(ServiceCodes.BattleStart));
        Assert.False(client.Stored.Pve.Campaign.ContainsKey(Tour));
        Assert.True(client.Get<CampaignData>().CheckFirstTimeTour());
    }

    /// <summary>
    /// When the last result is a loss, the answer is one less than the number of levels recorded:
    /// "L" gives 0, "WWL" and "WLL" both give 2. "W" ends in a win and gives its own level, 1.
    /// </summary>
    [Theory]
    [InlineData("L", 0)]
    [InlineData("W", 1)]
    [InlineData("WWL", 2)]
    [InlineData("WLL", 2)]
    public void The_current_level_follows_the_last_win(string results, int expected)
    {
        using var client = Client.LoggedIn();
        var campaign = client.Get<CampaignData>();

        foreach (var (index, result) in results.Index())
        {
            campaign.SetStarForLevel(Tour, index + 1, [], result == 'W' ? MatchResult.Win : MatchResult.Lose, out _);
        }

        Assert.Equal(expected, campaign.GetCurrentLV(Tour));
    }

    /// <summary>
    /// Plays the last level through the server. The start has to be accepted before the end is
    /// sent, and the null checks stop the test at whichever was refused. Objectives are taken from
    /// the front of the blueprint's list, so a larger count includes those of a smaller one.
    /// </summary>
    private static void Play(Client client, MatchResult result, int objectives)
    {
        var battles = client.Get<FieldEngineBattleServiceManager>();
        var targets = client.Get<CampaignData>().GetBlueprint().GetStarAchievement(Tour, LastLevel);
        Assert.NotNull(client.Await(battles.SendRequestBattleStart(Tour, LastLevel)));
        Assert.NotNull(client.Await(battles.SendRequestBattleEnd(result, LastLevel, Tour, targets.Take(objectives))));
    }
}
