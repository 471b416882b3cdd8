/*
 * Runs the game against a server in a process of its own and kills that process before launch, as
 * a match starts or ends, and in mid purchase. The constructor prepares a player through a server
 * inside the test process, then hands the data folder to a ServerProcess, which can be killed and
 * restarted at one address. For a death during a call, KillServerOnCall must be armed before the
 * tap that sends the request. The tests then check the message and what the player still has, and
 * try again after Restart.
 */
using QuorVale.Driver;
using QuorVale.KVD.App.Proto;
using QuorVale.Rules;
using QuorVale.Screens;
using QuorVale.Server;

namespace QuorVale.Journeys;

/// <summary>The server, in a process of its own, dies while the player is in a match or buying, and comes back later.</summary>
public sealed class ServerOutageJourneys : IDisposable
{
    private const string Tryouts = "BigBannerRow1/Row/Banner";
    private const string Ticket = "TICKET";
    private const string Voucher = "TRADE_VOUCHER";
    private const string TryAgainLater = "Please try again later!";

    /// <summary>Six attempts over twenty seconds, in game time, before the game gives up on a call.</summary>
    private const float GivingUp = 90;

    /// <summary>
    /// xUnit builds the class anew for each test, so no test sees the data of another.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("vantor-server-").FullName;
    private readonly ServerProcess _server;

    public ServerOutageJourneys()
    {
        // Task.Run keeps the awaits off the test's synchronization context, which the blocking
        // Result would otherwise hold up. The signing text must be the one that ServerProcess
        // passes on to its program.
        var preparing = Task.Run(() => GameServer.StartAsync(new ServerOptions { DataFolder = _data, SigningText = Playthrough.SigningText })).Result;
        preparing.PreparePlayer(Playthrough.DeviceId, account => Playthrough.Prepare(account, Profile.Rich));
        // This server has to be gone before the next line starts another on the same folder.
        Task.Run(() => preparing.DisposeAsync().AsTask()).Wait();
        _server = new ServerProcess(_data);
    }

    public void Dispose()
    {
        // Kill waits for the process to exit, so its files are closed before the folder is
        // deleted.
        _server.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_server_that_is_down_as_the_game_starts_gets_the_retry_popup_which_goes_on_once_it_is_back()
    {
        // Address keeps its value after the kill, so the game is launched at a port where nothing
        // listens.
        _server.Kill();
        using var game = Playthrough.LaunchAgainst(_server.Address);

        game.WaitFor("RetryPopup", GivingUp);
        _server.Restart();
        game.Tap("RetryPopup/Window/Retry");

        game.WaitForFirstScreen();
    }

    [Fact]
    public void A_game_whose_clock_is_behind_a_server_that_has_just_started_again_is_served_at_once()
    {
        _server.Kill();
        _server.Restart();
        using var game = Playthrough.LaunchAgainst(_server.Address, clockOffset: TimeSpan.FromMinutes(-2));

        // Stopping on either outcome lets a retry popup fail the test at once instead of after
        // ninety seconds.
        game.StepUntil(() => GameInitFlowManager.HasReachedFirstScreen || game.Shows("RetryPopup"), GivingUp);

        Assert.False(game.Shows("RetryPopup"));
        game.WaitForFirstScreen();
    }

    [Fact]
    public void A_server_that_dies_as_the_match_starts_costs_no_ticket_and_the_match_starts_once_it_is_back()
    {
        using var game = AtThirdLevel();
        var tickets = game.Balance(Ticket);
        KillServerOnCall(game, ServiceCodes.BattleStart);

        game.Tap(CampaignSteps.PlayLevel);

        AssertToldToTryAgain(game, "Something Wrong!");
        Assert.Equal(tickets, game.Balance(Ticket));
        _server.Restart();
        game.StartLevel();
    }

    [Fact]
    public void A_server_that_dies_as_the_match_ends_gets_the_message_and_the_result_and_the_way_home()
    {
        using var game = AtThirdLevel();
        game.StartLevel();
        game.SkipLineup();
        KillServerOnCall(game, ServiceCodes.BattleEnd);

        game.PlayOut(MatchResult.Win);

        // The result does not wait for the message to be read, and comes in over it.
        game.StepUntil(() => game.Shows("DialoguePopup") && game.TextOf("DialoguePopup/Window/Title").Length > 0, GivingUp);
        Assert.Equal("Something Wrong!", game.TextOf("DialoguePopup/Window/Title"));
        Assert.Contains(TryAgainLater, game.TextOf("DialoguePopup/Window/GroupDialogue/Message"));
        Assert.True(game.WaitForResult().IsWin);
        game.LeaveResult();
        // The server returns only now, so the result and the way home have been reached without
        // it.
        _server.Restart();
        game.OpenLevel(3);
        game.StartLevel();
    }

    [Fact]
    public void A_server_that_dies_in_mid_purchase_costs_nothing_and_the_purchase_goes_through_once_it_is_back()
    {
        using var game = Playthrough.LaunchAgainst(_server.Address);
        game.WaitForFirstScreen();
        game.OpenBanner(Tryouts);
        var (vouchers, roster) = (game.Balance(Voucher), game.Service<Services.PlayerDataMaster>().PlayerData.ListBaseballers.Count);
        KillServerOnCall(game, ServiceCodes.Purchase);

        game.Tap("Buy1");

        AssertToldToTryAgain(game, "Purchase Failed!");
        Assert.Equal((vouchers, roster), (game.Balance(Voucher), game.Service<Services.PlayerDataMaster>().PlayerData.ListBaseballers.Count));
        _server.Restart();
        game.Recruit("Buy1");
        // Only a fall in the balance is asked for, so the test does not depend on the price.
        Assert.True(game.Balance(Voucher) < vouchers, "The second try was not paid for.");
    }

    private Playthrough AtThirdLevel()
    {
        var game = Playthrough.LaunchAgainst(_server.Address);
        game.WaitForFirstScreen();
        game.OpenMap();
        game.OpenLevel(3);
        return game;
    }

    /// <summary>The server dies as the first such request leaves, so that it is on its way when the server goes.</summary>
    private void KillServerOnCall(Playthrough game, string code)
    {
        // The handler stays subscribed after the kill. Exchange returns 0 to the first matching
        // request alone, so the same call sent again after Restart finds 1 and leaves the new
        // process running.
        var isDone = 0;
        game.Wire.Sent += sent =>
        {
            if (sent == code && Interlocked.Exchange(ref isDone, 1) == 0)
            {
                _server.Kill();
            }
        };
    }

    private static void AssertToldToTryAgain(Playthrough game, string title)
    {
        // Waiting for a title as well keeps the checks from reading a popup whose text is not yet
        // set.
        game.StepUntil(() => game.Shows("DialoguePopup") && game.TextOf("DialoguePopup/Window/Title").Length > 0, GivingUp);
        Assert.Equal(title, game.TextOf("DialoguePopup/Window/Title"));
        Assert.Contains(TryAgainLater, game.TextOf("DialoguePopup/Window/GroupDialogue/Message"));
        game.DismissDialogue();
    }
}
