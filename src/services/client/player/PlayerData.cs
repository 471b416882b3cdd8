using QuorVale.KVD.Model.Proto;
using R3;

namespace QuorVale.Services;

/// <summary>Who the player is and whom they own.</summary>
public sealed class PlayerData
{
    public ReactiveProperty<string> UserID { get; } = new("");

    public ReactiveProperty<string> UserName { get; } = new("");

    /// <summary>Empty until the player has a club.</summary>
    public ReactiveProperty<string> TeamId { get; } = new("");

    /// <summary>The very messages of the player record, so that a change through either is seen through both.</summary>
    public OrderedDictionary<string, BaseballerProto> ListBaseballers { get; } = [];

    /// <summary>False when the id is owned already; its first record stays.</summary>
    public bool AddBaseballer(BaseballerProto proto) => ListBaseballers.TryAdd(proto.Id, proto);
}
