/*
 * Joins the player's own record of a baseballer, which gives star and level, with the blueprint
 * tables, which give stats, caps and costs. Nothing is cached, so each answer follows the current
 * roster, balances and selected concept. Strength runs from the id through the stats of its star
 * to one score per colour, then to their sum. The upgrade checks only answer; paying and writing
 * the new level or star are separate calls.
 */
using QuorVale.Core;
using QuorVale.KVD.Model.Proto;
using QuorVale.KVD.Type.Proto;
using QuorVale.Match3;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;

namespace QuorVale.Services;

/// <summary>Answers the questions that join an owned baseballer with the tables: strength, stats, abilities and upgrades.</summary>
public sealed class BaseballerData : QuorBehaviour
{
    /// <summary>
    /// Serves both as the star assumed for a baseballer not owned and as the fallback row in
    /// StatsAt.
    /// </summary>
    private const int FirstStar = 1;
    private const int FirstLevel = 1;

    /// <summary>
    /// Scores are added in this order, so it is also the order in which a reader of the ordered
    /// result meets them.
    /// </summary>
    private static readonly GemType[] Colors = [GemType.RED, GemType.GREEN, GemType.BLUE, GemType.YELLOW, GemType.PURPLE];

    public IntegerVariable VarSelectConcept { get; init; } = GameVariables.ConceptSelection;

    [QuorDependency]
    private PlayerDataMaster Player { get => Injected(field); set; }

    [QuorDependency]
    private PlayerDataCurrencies Currencies { get => Injected(field); set; }

    [QuorDependency]
    private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    private BaseballerCollection Baseballers => DataLoader.Get<BaseballerCollection>();

    private BaseballerRarityCollection Rarities => DataLoader.Get<BaseballerRarityCollection>();

    public BaseballerProto? GetBaseBallerProto(string id) => Player.GetBaseballer(id);

    public BaseballerRecord? GetBaseBallerRecord(string id) => Baseballers.GetBaseballerRecord(id);

    /// <summary>
    /// Repeated ids are dropped first because a second equal key would throw; an id that the table
    /// lacks stays, with a null record.
    /// </summary>
    public OrderedDictionary<string, BaseballerRecord?> GetListBaseBallerRecord(IEnumerable<string> ids) =>
        new(ids.Distinct().Select(id => KeyValuePair.Create(id, GetBaseBallerRecord(id))));

    public int GetBaseballerLevelFromPlayerData(string id) => Player.GetBaseballerLevelFromPlayerData(id);

    public int GetBaseballerStarFromPlayerData(string id) => GetBaseBallerProto(id)?.Star ?? 0;

    public int GetBaseballerRarityFromPlayerData(string id) => GetBaseBallerProto(id)?.Rarity ?? 0;

    /// <summary>
    /// Writes into the message that the roster and the player record share, so both see it; an id
    /// not owned is ignored.
    /// </summary>
    public void UpdateBaseballerLevelAfterUpgrading(string id, int level) => GetBaseBallerProto(id)?.Level = level;

    public void UpdateBaseballerStarAfterUpgrading(string id, int star) => GetBaseBallerProto(id)?.Star = star;

    public bool CanUpgradeLevelBaseballer(string id)
    {
        if (GetBaseBallerProto(id) is not { } owned || IsAtLevelCap(owned))
        {
            return false;
        }

        // The price is that of the level to be reached: at level 4 it asks for level 5.
        var cost = Rarities.GetUpgradeLevelCost(Baseballers.GetBaseballerRarity(id), owned.Star, owned.Level + 1);
        // A currency never held fails this check, even at a cost of zero.
        return Currencies.CanDecreaseCurrency(cost.Currency, cost.Amount);
    }

    /// <summary>
    /// Needs the level cap of the present star, where CanUpgradeLevelBaseballer says no, so the two
    /// are never both true.
    /// </summary>
    public bool CanUpgradeStarBaseballer(string id)
    {
        var rarity = Baseballers.GetBaseballerRarity(id);
        // The star limit is tested before the cost lookup, so no price is sought beyond the last
        // star. Each currency is checked by itself, and an empty cost list passes.
        return GetBaseBallerProto(id) is { } owned && owned.Star < Rarities.GetMaxStar(rarity) && IsAtLevelCap(owned)
            && Rarities.GetUpgradeStarCost(rarity, owned.Star + 1).All(cost => Currencies.CanDecreaseCurrency(cost.Key, cost.Value));
    }

    /// <summary>
    /// Concept 1 and any unlisted value share the last case.
    /// </summary>
    public string GetGemStatsNameBaseOnConcept(GemType gemType) => VarSelectConcept.Value switch
    {
        2 => GemNameDataConcept2.ByGemType[gemType],
        3 => GemNameDataConcept3.ByGemType[gemType],
        _ => GemNameDataConcept1_2.ByGemType[gemType],
    };

    public int GetScoreForGemColorOfBaseballer(GemType gemType, BaseStat baseStat, int level) =>
        baseStat.GemDamage(GetGemStatsNameBaseOnConcept(gemType), level);

    /// <summary>
    /// The damage of each colour; empty for a baseballer that the table lacks. A loop, not a query, whose operators over the gem type
    /// the runtime would compile on first use, while a screen opens.
    /// </summary>
    public OrderedDictionary<GemType, int> GetGemScoreGroups(string id, int star, int level)
    {
        var scores = new OrderedDictionary<GemType, int>(Colors.Length);
        if (StatsAt(id, star) is { } stats)
        {
            foreach (var color in Colors)
            {
                scores.Add(color, GetScoreForGemColorOfBaseballer(color, stats, level));
            }
        }

        return scores;
    }

    public int GetTotalGemStrength(IReadOnlyDictionary<GemType, int>? gemGroups) => gemGroups?.Values.Sum() ?? 0;

    /// <summary>
    /// A baseballer not owned is measured at star 1 and level 1; one that the table lacks totals 0.
    /// </summary>
    public int GetTotalGemStrength(string id)
    {
        var owned = GetBaseBallerProto(id);
        return GetTotalGemStrength(GetGemScoreGroups(id, owned?.Star ?? FirstStar, owned?.Level ?? FirstLevel));
    }

    public int GetFinalStrengthScore(string id) => GetTotalGemStrength(id);

    /// <summary>
    /// Star and level come from the message passed in, which need not be on the roster.
    /// </summary>
    public int GetStatNumberFromPlayerBaseballer(BaseballerProto proto, Baseballer.Types.StatType statType) =>
        StatsAt(proto.Id, proto.Star)?.GetStat(statType, proto.Level) ?? 0;

    /// <summary>The abilities of the last unlock that the star has reached.</summary>
    public IReadOnlyList<StarAbility.Types.Unlock.Types.AbilityUnlock>? GetAbilityListOfBaseballerAtStar(string id, int star) =>
        GetBaseBallerRecord(id)?.StarAbility
            .LastOrDefault(entry => entry.Key <= star && entry.Value.UnlockReward is not null).Value?.UnlockReward.AbilityUnlock;

    protected override void QuorAwake() => LocalContext.Register(this);

    /// <summary>
    /// The cap depends on the star, and a level already above it counts as capped.
    /// </summary>
    private bool IsAtLevelCap(BaseballerProto owned) =>
        owned.Level >= Rarities.GetMaxLevel(Baseballers.GetBaseballerRarity(owned.Id), owned.Star);

    /// <summary>
    /// A star without a row drops straight to the first star: with rows for 1 and 3, star 4 reads
    /// row 1, not 3.
    /// </summary>
    private BaseStat? StatsAt(string id, int star) =>
        Baseballers.GetBaseStatOfBaseballerAtStar(id, star) ?? Baseballers.GetBaseStatOfBaseballerAtStar(id, FirstStar);
}
