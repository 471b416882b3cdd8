using QuorVale.UI;

namespace QuorVale.Screens.Rewards;

/// <summary>A reward with the number of stars that earns it.</summary>
public sealed class RewardStarsItem : RewardItemBase
{
    public required StarRow ListStars { get; init; }

    protected override void SetData(RepeatingRewardData reward)
    {
        base.SetData(reward);
        ListStars.Show(reward.AmountStar, outOf: reward.AmountStar);
    }
}
