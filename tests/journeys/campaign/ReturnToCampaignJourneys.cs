/*
 * Checks which LoadScene messages are published on the way from a won level back to the map. Both
 * tests collect the messages in a list, tap the button that leaves the last screen, and step until
 * the map is the idle top modal and two messages have come. With rewards the second message hides
 * the loading screen; without them it shows it again with Status set.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.InGameShareData;
using QuorVale.KVD.App.Proto;
using QuorVale.Rules;
using QuorVale.Screens.Campaign;
using QuorVale.UI;

namespace QuorVale.Journeys;

public sealed class ReturnToCampaignJourneys
{
    [Fact]
    public void A_won_level_leads_back_to_the_map_under_the_loading_screen_which_is_told_to_go_once_the_map_is_open()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.OpenMap();
        game.WinLevel(1);
        game.Tap($"{MatchVerbs.Result}/PopUp/Continue");
        List<LoadScene> told = [];
        using var heard = DataBindingRegistry.Instance.Bind<LoadScene>(told.Add);
        // Binding may itself deliver a message, so the list is emptied to hold only what the tap
        // brings about.
        told.Clear();

        game.Tap($"{MatchVerbs.Rewards}/Content/Summary/Close");
        game.StepUntil(() => UIModalHostManager.TopModal is LevelSelectionUI { IsBusy: false } && told.Count > 1);

        Assert.Equal([new(IsShow: true), new(IsShow: false)], told);
    }

    [Fact]
    public void A_win_that_pays_nothing_leads_from_the_result_to_the_map_and_lets_the_loading_screen_run_its_bar_out()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.OpenMap();
        // The empty answer has to be in place before the level is won, since the win is what asks
        // for it.
        game.Wire.Answer(ServiceCodes.BattleEnd, new BattleEndResponseProto());
        game.WinLevel(1);
        List<LoadScene> told = [];
        using var heard = DataBindingRegistry.Instance.Bind<LoadScene>(told.Add);
        told.Clear();

        game.Tap($"{MatchVerbs.Result}/PopUp/Continue");
        game.StepUntil(() => UIModalHostManager.TopModal is LevelSelectionUI { IsBusy: false } && told.Count > 1);

        // Later messages are left out of the comparison, unlike in the test above, which accepts
        // exactly two.
        Assert.Equal([new(IsShow: true), new(IsShow: true, Status: true)], told.Take(2));
    }
}
