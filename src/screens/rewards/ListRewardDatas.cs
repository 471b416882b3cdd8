using QuorVale.KVD.Model.Proto;
using QuorVale.Platform.Model.Proto;
using QuorVale.Services;

namespace QuorVale.Screens.Rewards;

/// <summary>What the player has just been granted, as it is handed to the reward summary.</summary>
public sealed class ListRewardDatas
{
    public IReadOnlyList<CurrencyResourceProto> Currencies { get; init; } = [];
    public IReadOnlyList<GachaResourceProto> Gachas { get; init; } = [];
    public IReadOnlyList<BaseballerResourceProto> Baseballers { get; init; } = [];

    /// <summary>The currencies that duplicates turned into.</summary>
    public IReadOnlyList<CurrencyResourceProto> Recycles { get; init; } = [];

    public IReadOnlyList<BaseballerResourceProto> Duplicates { get; init; } = [];

    public static ListRewardDatas Of(SortedRewards rewards) => new()
    {
        Currencies = rewards.Currencies,
        Gachas = rewards.Gachas,
        Baseballers = rewards.Baseballers,
        Recycles = rewards.Recycles,
        Duplicates = rewards.Duplicates,
    };

    public bool IsContainAnyReward() => Currencies.Count + Gachas.Count + Baseballers.Count + Recycles.Count + Duplicates.Count > 0;
}
