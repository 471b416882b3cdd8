using QuorVale.KVD.Model.Proto;
using QuorVale.Rules;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;

namespace QuorVale.Screens.LockerRoom;

/// <summary>How far an owned baseballer has been trained, how far he can go, and what the next steps cost.</summary>
public sealed class BaseballerProgress(BaseballerProto owned, BaseballerRecord record, BaseballerRarityCollection rarities)
{
    public BaseballerProto Owned => owned;

    public BaseballerRecord Record => record;

    public int LevelCap => rarities.GetMaxLevel(Rarity, owned.Star);

    public int StarCap => rarities.GetMaxStar(Rarity);

    public bool IsAtLevelCap => owned.Level >= LevelCap;

    /// <summary>Null when the table has none for his star.</summary>
    public BaseStat? Stats => record.BaseStat.GetValueOrDefault(owned.Star);

    public OrderedDictionary<string, int> StarCost => rarities.GetUpgradeStarCost(Rarity, owned.Star + 1);

    private int Rarity => (int)record.Rarity;

    public CurrencyAmount LevelCost(int wishLevel) => rarities.GetUpgradeLevelCost(Rarity, owned.Star, owned.Level, wishLevel);
}
