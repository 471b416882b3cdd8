using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using QuorVale.KVD.Model.Proto;
using QuorVale.Platform.Model.Proto;
using QuorVale.Rules;
using QuorVale.Server.Tables;

namespace QuorVale.Server.Players;

/// <summary>Hands over what the tables promise, and describes the gains for the game to apply to its own copy.</summary>
public sealed class Rewards(Account account)
{
    /// <summary>Grants amounts of currencies, of "BB~" baseballers and of "G~" draws.</summary>
    public List<Any> Grant(IEnumerable<KeyValuePair<string, int>> items, int times = 1) =>
    [
        .. items
            .AggregateBy(item => item.Key, 0L, (total, item) => total + (long)item.Value * times)
            .SelectMany(item => Grant(item.Key, int.CreateSaturating(item.Value)))
            .Select(Any.Pack),
    ];

    private IEnumerable<IMessage> Grant(string item, int amount)
    {
        if (item.StartsWith(TableIds.BaseballerPrefix, StringComparison.Ordinal))
        {
            return Enumerable.Repeat(item[TableIds.BaseballerPrefix.Length..], amount).Select(Sign);
        }

        // One resource for each draw: the game looks for duplicates between the entries of an answer, not inside one.
        return item.StartsWith(TableIds.GachaPrefix, StringComparison.Ordinal)
            ? Enumerable.Repeat(item[TableIds.GachaPrefix.Length..], amount).Select(Draw)
            : [Credit(item, amount)];
    }

    private CurrencyResourceProto Credit(string currency, int amount)
    {
        account.Wallet.Add(currency, amount);
        return new() { Name = currency, Amount = amount };
    }

    private GachaResourceProto Draw(string gachaId)
    {
        var pool = account.Dice.Pick(account.Tables.Gachas[gachaId].Pool, pool => pool.Weight);
        var baseballerId = account.Dice.Pick(pool.Item, item => item.Value).Key;
        return new() { Id = gachaId, Items = { Any.Pack(Sign(baseballerId)) } };
    }

    private BaseballerResourceProto Sign(string id)
    {
        var grant = new BaseballerResourceProto { Id = id, Amount = 1, Level = Roster.FirstLevel, Star = Roster.FirstStar };
        if (!account.Roster.TryAdd(id) && account.Tables.BaseballerRarity.RecycleValue(account.Roster.RarityOf(id)) is { } recycle)
        {
            grant.Recycle.Add(Any.Pack(Credit(recycle.Currency, recycle.Amount)));
        }

        grant.TotalBaseballer = account.Record.Team.Baseballers.Count;
        return grant;
    }
}
