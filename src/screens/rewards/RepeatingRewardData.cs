using QuorVale.KVD.Type.Proto;
using QuorVale.UI;

namespace QuorVale.Screens.Rewards;

public enum RewardType
{
    Currency,
    Baseballer,
}

/// <summary>What one reward item shows.</summary>
public sealed class RepeatingRewardData : BaseModel
{
    public RewardType RewardType { get; init; }

    /// <summary>A currency's or reward's id.</summary>
    public new required string Id { get; init; }

    public int Value { get; init; }

    public int AmountStar { get; init; }

    public bool IsClaimed { get; init; }
}
