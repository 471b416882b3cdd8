/*
 * Opens the reward summary over home with made-up currencies and checks how it lays them out, when
 * it can be closed and how an item writes its amount. Each test starts a playthrough of its own
 * and waits for home, whose canvas the summary needs.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Platform.Model.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.Rewards;

namespace QuorVale.Journeys;

public sealed class RewardSummaryJourneys
{
    [Theory]
    [InlineData(3, false, 3, 0)]
    [InlineData(4, false, 0, 4)]
    [InlineData(2, true, 2, 0)]
    [InlineData(4, true, 0, 5)]
    public void Rewards_fill_a_row_of_three_or_the_grid_and_closing_waits_two_seconds(int count, bool withoutId, int inRow, int inGrid)
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
        var gold = new CurrencyResourceProto { Name = GameConst.Currency.GOLD, Amount = 5 };
        List<CurrencyResourceProto> currencies = [.. Enumerable.Repeat(gold, count)];
        if (withoutId)
        {
            // The nameless entry goes first. With 2 gold the list holds 3 and the row shows 2,
            // while with 4 gold it holds 5 and the grid shows all 5.
            currencies.Insert(0, new CurrencyResourceProto { Amount = 5 });
        }

        game.Await(RewardsUI.ShowAsync(GameVariables.RootCanvasHome.Value, new() { Currencies = currencies }));

        var summary = game.WaitFor("RewardsUI").Require<RewardsUI>();
        Assert.Equal((inRow, inGrid), (summary.BigGroupRoot.Transform.ChildCount, summary.Root.Transform.ChildCount));
        // The two steps straddle the two-second wait: at 1.8 the button is still off, at 2.1 the
        // tap must work.
        game.Advance(1.8f);
        Assert.False(summary.BtnClose.Interactable);
        game.Advance(0.3f);
        game.Tap(summary.BtnClose);
        game.WaitUntilGone("RewardsUI");
    }

    [Fact]
    public void An_amount_is_written_in_plain_digits_and_an_item_given_nothing_is_only_hidden()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
        var gold = new CurrencyResourceProto { Name = GameConst.Currency.GOLD, Amount = 1500 };
        game.Await(RewardsUI.ShowAsync(GameVariables.RootCanvasHome.Value, new() { Currencies = [gold] }));
        var summary = game.WaitFor("RewardsUI").Require<RewardsUI>();
        // A single reward lands in the big row, and 1500 must be written without separator or
        // shortening.
        Assert.Equal("x1500", summary.BigGroupRoot.GetAllInChildren<RewardItemBase>().Single().Value.Text);

        var reused = summary.Root.Item.CurrencyItem.Instantiate(summary.Transform);
        reused.UpdateViews(new RepeatingRewardData { Id = GameConst.Currency.GOLD, Value = 5 });
        var goldIcon = reused.Icon.Sprite;
        // An amount of 0 must switch the item off and leave the rest alone, so the text "x5" and
        // the gold icon saved above are still there although the id is now GEM.
        reused.UpdateViews(new RepeatingRewardData { Id = GameConst.Currency.GEM, Value = 0, IsClaimed = true });

        Assert.Equal((false, "x5", goldIcon), (reused.SceneObject.ActiveSelf, reused.Value.Text, reused.Icon.Sprite));
    }
}
