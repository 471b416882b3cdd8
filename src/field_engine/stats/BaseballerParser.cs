/*
 * Builds a fresh match state from each baseballer record. ParseAll runs ParseSingleBaseballer over
 * the records and keys the states by id, so two records with one id make it throw. For a single
 * record, ReadCurves first fills the stat block from the star's curves, then the starting scores
 * and pitching requirements are copied in.
 */
namespace QuorVale.FieldEngine;

/// <summary>Turns records of the baseballer table into match states, at star 1 and level 1.</summary>
public static class BaseballerParser
{
    private const int Star = 1;
    private const int Level = 1;

    /// <summary>
    /// All is left out because it selects every stat at once and has no value of its own to read.
    /// </summary>
    private static readonly StatType[] Stats = [.. Enum.GetValues<StatType>().Where(stat => stat != StatType.All)];

    /// <summary>New states for these records, by id.</summary>
    public static OrderedDictionary<string, CharacterModelState> ParseAll(IEnumerable<BaseballerRecord> records) =>
        new(records.Select(record => KeyValuePair.Create(record.Id, ParseSingleBaseballer(record))));

    public static CharacterModelState ParseSingleBaseballer(BaseballerRecord record)
    {
        var state = new CharacterModelState { Id = record.Id, Level = Level };
        // The first read of BaseStats draws a block from the pool and keeps it in the state, so
        // writing through this local fills the state itself.
        var stats = state.BaseStats;
        ReadCurves(record.BaseStat[Star], stats);
        // The block may be a recycled one, whose maps are still shared with its last owner's: each is replaced, never added to.
        var startingScore = record.StartingScore;
        stats.StartingScoreBatting = startingScore is null ? null : new OrderedDictionary<string, int>(startingScore.Batting);
        stats.StartingScorePitching = startingScore is null ? null : new OrderedDictionary<string, int>(startingScore.Pitching);
        stats.PitchingStyleRequirementMap = [];
        foreach (var style in record.PitchingStyles)
        {
            // When a style id repeats, the first entry stays. Keys that are neither SCORE nor a
            // gem name are dropped, since PitchRequirements.Check would look them up as gem
            // colours.
            stats.PitchingStyleRequirementMap.TryAdd(style.Id, new(style.Require.Where(entry => IsRequirementKey(entry.Key))));
        }

        return state;
    }

    private static void ReadCurves(BaseStat curves, CharacterStat stats)
    {
        foreach (var stat in Stats)
        {
            stats[stat] = curves.GetStat(stat, Level);
        }

        stats.GemDamageConcept2 = ReadGemDamage(curves, GemNameDataConcept2.ByGemType);
        stats.GemDamageConcept3 = ReadGemDamage(curves, GemNameDataConcept3.ByGemType);
        stats.GemDamageConcept1_2 = ReadGemDamage(curves, GemNameDataConcept1_2.ByGemType);
    }

    private static GemDamage ReadGemDamage(BaseStat curves, IReadOnlyDictionary<GemType, string> keys)
    {
        return new GemDamage(Of(GemType.RED), Of(GemType.BLUE), Of(GemType.GREEN), Of(GemType.PURPLE), Of(GemType.YELLOW));

        int Of(GemType gem) => curves.GemDamage(keys[gem], Level);
    }

    private static bool IsRequirementKey(string key) => key == PitchRequirements.ScoreKey || GemName.ByGemName.ContainsKey(key);
}
