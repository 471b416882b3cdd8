using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Journeys;

public sealed class HomeShellJourneys
{
    [Fact]
    public void The_last_of_many_quick_tabs_is_the_page_that_stays()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        Array.ForEach(["ShopTab", "BaseTab", "HomeTab", "ClanTab", "ShopTab"], tab => game.Tap(tab));
        game.Advance(1);

        Assert.True(game.CanTap("rookie_kit"));
        Assert.False(game.Shows("HomeUI"));
        Assert.Equal(Finger.CenterOf(game.WaitFor("ShopTab")).X, Finger.CenterOf(game.WaitFor("NavigationBar/Highlight")).X, tolerance: 1f);
    }

    [Fact]
    public void A_ticket_comes_back_on_screen_when_it_is_due()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, prepare: account =>
        {
            var tickets = account.Record.Resource["TICKET"];
            (tickets.Amount, tickets.Update) = (3, account.Now - account.Tables.Currency.Currency["TICKET"].Generate.Time + 15);
        });
        Assert.Equal("3", game.TextOf("TopBar/TICKET"));

        game.Advance(17);

        Assert.Equal("4", game.TextOf("TopBar/TICKET"));
    }

    [Fact]
    public void The_top_bar_writes_amounts_in_plain_digits()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, prepare: account => account.Record.Resource["GOLD"].Amount = 12500);

        Assert.Equal("12500", game.TextOf("TopBar/GOLD"));
    }
}
