/*
 * Checks the frame around the home pages: the navigation bar with its tabs and upgrade markers,
 * and the top bar with its balances. Balances are set on the account before the start or changed
 * through the game's own services, and the result is read from the texts and transforms on screen.
 * Several tests depend on how much game time has passed, so their steps and waits are part of what
 * they check.
 */
using QuorVale.Driver;
using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.Services;

namespace QuorVale.Journeys;

public sealed class HomeShellJourneys
{
    [Fact]
    public void The_last_of_many_quick_tabs_is_the_page_that_stays()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        // The tabs are tapped with no wait for a page in between, so earlier changes may still be
        // under way when the last one is asked for.
        Array.ForEach(["ShopTab", "BaseTab", "HomeTab", "ClanTab", "ShopTab"], tab => game.Tap(tab));
        game.Advance(1);

        Assert.True(game.CanTap("rookie_kit"));
        Assert.False(game.Shows("HomeUI"));
        Assert.Equal(Finger.CenterOf(game.WaitFor("ShopTab")).X, Finger.CenterOf(game.WaitFor("NavigationBar/Highlight")).X, tolerance: 1f);
    }

    /// <summary>The bar opens on the Home tab as it stands; a change of tab raises the new one's icon and lowers the old one's.</summary>
    [Fact]
    public void The_bar_starts_on_home_without_its_tab_animations_and_a_change_of_tab_plays_them()
    {
        // Launch returns before the first screen is ready, which lets the test watch the bar from
        // its first frames; WaitForFirstScreen makes up for it later.
        using var game = Playthrough.Launch(Profile.AfterTutorial);
        NavigationButtonUI Tab(int index) => Scenes.FindAll<NavigationBarUI>().Single().TogglesBar[index];
        // Tab needs exactly one bar and throws without it, so Any has to be asked first.
        game.StepUntil(() => Scenes.FindAll<NavigationBarUI>().Any() && Tab(NavigationBarUI.HOME_PAGE_INDEX).ToggleBtn.IsOn);

        List<float> scales = [];
        for (var frame = 0; frame < 30; frame++)
        {
            // The scale is noted in each of 30 frames, because an animation that ended at 1.3
            // would pass a single check at the end.
            scales.Add(Tab(NavigationBarUI.HOME_PAGE_INDEX).IconBtn.Transform.LocalScale.X);
            game.Step();
        }

        Assert.All(scales, scale => Assert.Equal(1.3f, scale, tolerance: 0.001f));
        game.WaitForFirstScreen();
        game.Tap("TeamTab");
        game.Advance(1);
        Assert.Equal((1f, 1.3f), (Tab(NavigationBarUI.HOME_PAGE_INDEX).IconBtn.Transform.LocalScale.X,
            Tab(NavigationBarUI.TEAM_PAGE_INDEX).IconBtn.Transform.LocalScale.X));
    }

    /// <summary>
    /// The bar looks again a regeneration period after each look, so a ticket due sooner shows at that look; a visit to the team
    /// page starts the looking afresh.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ticket_comes_back_on_screen_at_the_next_look_of_the_bar(bool afterTheTeamPage)
    {
        var period = 0f;
        using var game = Playthrough.Start(Profile.AfterTutorial, prepare: account =>
        {
            var tickets = account.Record.Resource["TICKET"];
            // The last update is set back by one period less 15 seconds, so the fourth ticket is
            // due 15 seconds after the account is prepared.
            period = account.Tables.Currency.Currency["TICKET"].Generate.Time;
            (tickets.Amount, tickets.Update) = (3, account.Now - (long)period + 15);
        });
        Assert.Equal("3", game.TextOf("TopBar/TICKET"));
        if (afterTheTeamPage)
        {
            game.Tap("TeamTab");
            game.Advance(1);
            game.Tap("HomeTab");
        }

        // The ticket has been due for about two seconds by now, but the bar has not looked again
        // and still writes 3.
        game.Advance(17);
        Assert.Equal("3", game.TextOf("TopBar/TICKET"));

        // Together with the 17 seconds before, this makes period + 2 seconds since the bar began
        // to look, either at the start or on the return from the team page. That is just past its
        // next look.
        game.Advance(period - 15);
        Assert.Equal("4", game.TextOf("TopBar/TICKET"));
    }

    [Fact]
    public void The_top_bar_writes_amounts_in_plain_digits()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, prepare: account => account.Record.Resource["GOLD"].Amount = 12500);

        Assert.Equal("12500", game.TextOf("TopBar/GOLD"));
    }

    [Fact]
    public void A_change_of_balance_is_written_in_the_top_bar_at_once()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, prepare: account => account.Record.Resource["GOLD"].Amount = 100);
        var counter = game.WaitFor("TopBar/GOLD").Require<UserCurrencyUIElement>();
        Assert.Equal("100", counter.TextAmount.Text);

        game.Service<PlayerDataCurrencies>().AddCurrency("GOLD", 7, "Other");
        game.Step();

        // After a single step the text is new and the icon has its normal size, so neither waits
        // for an animation.
        Assert.Equal(("107", Vector3.One), (counter.TextAmount.Text, counter.CurrencyImage?.Transform.LocalScale));
    }

    [Fact]
    public void With_nothing_to_upgrade_the_team_tab_marker_goes_and_its_level_and_rank_marks_stay_as_they_were()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, prepare: account =>
        {
            // With all balances at zero no upgrade can be paid for.
            foreach (var balance in account.Record.Resource.Values)
            {
                balance.Amount = 0;
            }
        });
        var bar = game.WaitFor("NavigationBar").Require<NavigationBarUI>();
        var (marker, level, rank) = (bar.ArrowUpgradeTeamManagement.SceneObject, bar.ArrowUpgradeLevel.SceneObject, bar.ArrowUpgradeRank.SceneObject);
        (level.ActiveSelf, rank.ActiveSelf) = (false, true);

        // Publishing a currency change makes the bar look at the upgrades again. No frame is
        // stepped before the check, so it has to answer within this call.
        new LazyDataInlet<InGameShareData.CurrencyData>().UpdateValue(new(["GOLD"]));

        Assert.Equal((false, false, true), (marker.ActiveSelf, level.ActiveSelf, rank.ActiveSelf));
    }
}
