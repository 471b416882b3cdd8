/*
 * Answers questions about a rarity's caps, costs and payouts by passing them to the loaded table
 * in Data; the class keeps no state of its own, so each answer reflects the table that Data holds
 * at the time of the call.
 */
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Rules;
using static QuorVale.KVD.Blueprint.Proto.BaseballerRarityBlueprint.Types;

namespace QuorVale.Services.Blueprints;

/// <summary>The caps, prices and payouts of each rarity, by the same arithmetic as the server's.</summary>
[BlueprintLoader(BlueprintKeys.BaseballerRarity)]
public sealed class BaseballerRarityCollection : BlueprintElementElement<BaseballerRarityBlueprint>
{
    public static CurrencyAmount DefaultMaxCurrency => RarityRules.Unpayable;

    public static CurrencyAmount DefaultMinCurrency => RarityRules.NoPayout;

    /// <summary>
    /// The nullable result means that a caller must handle a rarity without a record before reading
    /// its fields.
    /// </summary>
    public RarityRecord? GetRarity(int rarity) => Data.Rarity(rarity);

    public int GetMaxStar(int rarity) => Data.MaxStar(rarity);

    public int GetMaxLevel(int rarity, int star) => Data.MaxLevel(rarity, star);

    public OrderedDictionary<string, int> GetUpgradeStarCost(int rarity, int star) => Data.StarCost(rarity, star);

    public LevelRecord? GetLevelRecord(int rarity, int star, int level) => Data.Level(rarity, star, level);

    public CurrencyAmount GetUpgradeLevelCost(int rarity, int star, int level) => Data.LevelCost(rarity, star, level);

    public CurrencyAmount GetUpgradeLevelCost(int rarity, int star, int currentLevel, int wishLevel) =>
        Data.LevelSpanCost(rarity, star, currentLevel, wishLevel);

    public void GetRecycle(int rarity, int level, out OrderedDictionary<string, int> recycle) =>
        recycle = Data.RecycleValues(rarity, level);

    /// <summary>
    /// Where the table gives no recycle value, the null pair becomes an empty key and 0, so check
    /// the key before using it to credit anything.
    /// </summary>
    public void GetRecycle(int rarity, int level, out string key, out int value) =>
        (key, value) = Data.RecycleValue(rarity, level) ?? new("", 0);

    public CurrencyAmount GetRelease(int rarity, int star) => Data.ReleaseValue(rarity, star);
}
