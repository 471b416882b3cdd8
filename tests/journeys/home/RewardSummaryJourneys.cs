using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Platform.Model.Proto;
using QuorVale.Screens.Rewards;

namespace QuorVale.Journeys;

public sealed class RewardSummaryJourneys
{
    [Theory]
    [InlineData(3, false, 3, 0)]
    [InlineData(4, false, 0, 4)]
    [InlineData(2, true, 2, 0)]
    public void Rewards_fill_a_row_of_three_or_the_grid_and_closing_waits_two_seconds(int count, bool withoutId, int inRow, int inGrid)
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
        var gold = new CurrencyResourceProto { Name = GameConst.Currency.GOLD, Amount = 5 };
        List<CurrencyResourceProto> currencies = [.. Enumerable.Repeat(gold, count)];
        if (withoutId)
        {
            currencies.Insert(0, new CurrencyResourceProto { Amount = 5 });
        }

        game.Await(RewardsUI.ShowAsync(GameVariables.RootCanvasHome.Value, new() { Currencies = currencies }));

        var summary = game.WaitFor("RewardsUI").Require<RewardsUI>();
        Assert.Equal((inRow, inGrid), (summary.BigGroupRoot.Transform.ChildCount, summary.Root.Transform.ChildCount));
        game.Advance(1.8f);
        Assert.False(summary.BtnClose.Interactable);
        game.Advance(0.3f);
        game.Tap(summary.BtnClose);
        game.WaitUntilGone("RewardsUI");
    }
}
