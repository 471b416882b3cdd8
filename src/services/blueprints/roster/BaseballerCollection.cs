/*
 * Answers questions about one baseballer by null-safe steps from GetBaseballerRecord, so an
 * unknown id gives null or 0 instead of an exception.
 */
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Rules;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;

namespace QuorVale.Services.Blueprints;

/// <summary>Every baseballer that the game knows, by id.</summary>
[BlueprintLoader(BlueprintKeys.Baseballer)]
public class BaseballerCollection : BlueprintElementElement<BaseballerBlueprint>
{
    public BaseballerRecord? GetBaseballerRecord(string baseballerID) => Data.Baseballer.GetValueOrDefault(baseballerID);

    public int GetBaseballerRarity(string baseballerId) => GetBaseballerRecord(baseballerId)?.Rarity ?? 0;

    /// <summary>
    /// The star must be an exact key: with entries for 1 and 2 only, star 3 gives null, which
    /// GetTeamStrength counts as 0.
    /// </summary>
    public BaseballerRecord.Types.BaseStat? GetBaseStatOfBaseballerAtStar(string baseballerID, int star) =>
        GetBaseballerRecord(baseballerID)?.BaseStat.GetValueOrDefault(star);

    /// <summary>
    /// The order matters: StyleConfigCollection lists a pitcher's styles in it, and reads null as
    /// no pitches.
    /// </summary>
    public IReadOnlyList<BaseballerRecord.Types.PitchingStyle>? GetPitchingStylesFromBaseballer(string baseballerID) =>
        GetBaseballerRecord(baseballerID)?.PitchingStyles;

    public int GetDefaultApGenerateOfBaseballer(string baseballerID) => GetBaseballerRecord(baseballerID)?.ApGenerate?.Default ?? 0;

    /// <summary>
    /// Gives 0 when the record or its points are missing; it does not fall back to the default
    /// points.
    /// </summary>
    public int GetApgenerateOfBaseballerBaseOnSide(string baseballerID, bool isBatting)
    {
        var points = GetBaseballerRecord(baseballerID)?.ApGenerate;
        return (isBatting ? points?.Batting : points?.Pitching) ?? 0;
    }

    /// <summary>The ability ids listed under exactly this key of the baseballer's star abilities.</summary>
    public List<string>? GetAbilityListOfBaseballerAtLevel(string baseballerID, int level) =>
        GetBaseballerRecord(baseballerID)?.StarAbility.GetValueOrDefault(level)?.UnlockReward?.AbilityUnlock
            .Select(ability => ability.AbilityId)
            .ToList();
}
