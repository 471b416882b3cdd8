using QuorVale.KVD.Blueprint.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Rules;

namespace QuorVale.Server.Players;

/// <summary>The baseballers whom a player owns: signing, training and releasing them.</summary>
public sealed class Roster(Account account)
{
    public const int FirstLevel = 1;
    public const int FirstStar = 1;

    private IList<BaseballerProto> Owned => account.Record.Team.Baseballers;

    private BaseballerRarityBlueprint Prices => account.Tables.BaseballerRarity;

    public BaseballerProto? Find(string id) => Owned.FirstOrDefault(baseballer => baseballer.Id == id);

    /// <summary>False for a baseballer who is already on the roster.</summary>
    public bool TryAdd(string id)
    {
        if (Find(id) is not null)
        {
            return false;
        }

        Owned.Add(new BaseballerProto { Id = id, Level = FirstLevel, Star = FirstStar, Rarity = RarityOf(id) });
        return true;
    }

    public BaseballerProto LevelUp(string id, int level)
    {
        var baseballer = Find(id) ?? throw new RefusalException(Refusal.InvalidInput);
        var rarity = RarityOf(id);
        RefusalException.ThrowIf(level > Prices.MaxLevel(rarity, baseballer.Star), Refusal.AboveLevelCap);
        RefusalException.ThrowIf(level <= baseballer.Level);

        var cost = Prices.LevelSpanCost(rarity, baseballer.Star, baseballer.Level, level);
        account.Wallet.Spend(cost.Currency, cost.Amount);
        baseballer.Level = level;
        return baseballer;
    }

    public BaseballerProto StarUp(string id)
    {
        var baseballer = Find(id) ?? throw new RefusalException(Refusal.InvalidInput);
        var rarity = RarityOf(id);
        RefusalException.ThrowIf(baseballer.Star >= Prices.MaxStar(rarity), Refusal.AtMaxStar);
        RefusalException.ThrowIf(baseballer.Level < Prices.MaxLevel(rarity, baseballer.Star), Refusal.BelowLevelCap);

        foreach (var (currency, amount) in Prices.StarCost(rarity, baseballer.Star + 1))
        {
            account.Wallet.Spend(currency, amount);
        }

        baseballer.Star++;
        baseballer.Level = FirstLevel;
        return baseballer;
    }

    /// <summary>
    /// Judged by the ids that the game sends alone: it keeps its own refusal of one who bats in the preset that it plays with, which
    /// the server does not know. In every preset that names the leaver, a substitute or a reserve takes his places.
    /// </summary>
    public void Release(IReadOnlyCollection<string> ids)
    {
        RefusalException.ThrowIf(ids.Count == 0);
        foreach (var id in ids)
        {
            List<string> roster = [.. Owned.Select(owned => owned.Id)];
            var verdict = ReleaseRules.Judge(roster, id);
            RefusalException.ThrowIf(verdict is not ReleaseVerdict.Allowed, verdict switch
            {
                ReleaseVerdict.TooFewLeft => Refusal.TooFewBaseballersLeft,
                _ => Refusal.BaseballerNotOwned,
            });

            var baseballer = Find(id) ?? throw new RefusalException(Refusal.BaseballerNotOwned);
            Owned.Remove(baseballer);
            account.Formations.FillPlacesOf(id);
            var payout = Prices.ReleaseValue(baseballer.Rarity, baseballer.Star);
            account.Wallet.Add(payout.Currency, payout.Amount);
        }
    }

    internal int RarityOf(string id) => (int)account.Tables.Baseballer.Baseballer[id].Rarity;
}
