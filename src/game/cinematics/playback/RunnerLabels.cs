/*
 * Works out the label under which the cinematics address each runner of a simulated play.
 * GetRunnersIdWithPosition passes every runner, batter included, to LabelOf, which labels the base
 * he stays on or counts the bases he covers and reads his starting base back from his target. No
 * state is kept between calls.
 */
using QuorVale.FieldEngine;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;
using SimulationResult = QuorVale.FieldEngine.FieldEngineConcept1_2.SimulationResult;

namespace QuorVale.Game.Cinematics;

/// <summary>A play names its runners' tracks after the bases that they start from. These rules find that name for each runner.</summary>
public static class RunnerLabels
{
    /// <summary>
    /// Keeps the simulation's order of runners; two entries with the same id would make the
    /// dictionary's constructor throw.
    /// </summary>
    public static OrderedDictionary<string, CharacterPosition> GetRunnersIdWithPosition(TimelineRequest.Concept1_2MainLayer timelineRequest)
    {
        var result = timelineRequest.SimulateResult;
        return new(result.RunnerListIncludeBatter.Select(runner => KeyValuePair.Create(runner.Id, LabelOf(runner, result))));
    }

    /// <summary>1 or 2 for the next base or the one after it, and 0 for any other.</summary>
    public static int CalculateNumberTakeBaseFromBaseToBase(FieldBase fromBase, FieldBase toBase) =>
        toBase == fromBase.Next() ? 1 : fromBase != FieldBase.Base3 && toBase == fromBase.Next().Next() ? 2 : 0;

    /// <summary>
    /// Goes back from the target to the start: Base3 reached over 1 base gives Runner2B, over 2
    /// gives Runner1B. The arms for 1 must stand before the wildcards, which take any other nonzero
    /// count as two bases.
    /// </summary>
    public static CharacterPosition GetRunnerRunningIdleFromNumberOfBase(FieldBase targetBase, int numberOfBase) =>
        (targetBase, numberOfBase) switch
        {
            (_, 0) => CharacterPosition.None,
            (FieldBase.Base2, 1) => CharacterPosition.Runner1B,
            (FieldBase.Base1 or FieldBase.Base2, _) => CharacterPosition.Batter,
            (FieldBase.Base3, 1) => CharacterPosition.Runner2B,
            (FieldBase.Base3, _) => CharacterPosition.Runner1B,
            (FieldBase.BaseHome, 1) => CharacterPosition.Runner3B,
            (FieldBase.BaseHome, _) => CharacterPosition.Runner2B,
            _ => CharacterPosition.None,
        };

    public static CharacterPosition ConvertFieldBaseToRunnerCharacterPositionStayBase(FieldBase fieldBase) => fieldBase switch
    {
        FieldBase.Base1 => CharacterPosition.Runner1B,
        FieldBase.Base2 => CharacterPosition.Runner2B,
        FieldBase.Base3 => CharacterPosition.Runner3B,
        _ => CharacterPosition.Batter,
    };

    public static Position ConvertFieldBaseToPositionRunnerFromBase(FieldBase fieldBase) => fieldBase switch
    {
        FieldBase.BaseHome => Position.Batter,
        FieldBase.Base1 or FieldBase.Base2 or FieldBase.Base3 => fieldBase.CoveringFielder(),
        _ => Position.Both,
    };

    public static CharacterPosition Label(this FieldBase start) => ConvertFieldBaseToRunnerCharacterPositionStayBase(start);

    internal static CharacterPosition LabelOf(FieldEngineConcept1_2.RunnerAndChanceToTakeBase runner, SimulationResult result)
    {
        if (runner.FromBase == runner.TargetBase)
        {
            return runner.FromBase.Label();
        }

        // A tagged runner's count comes from the first pass that names him; only without one is
        // the map asked, where a missing runner counts as moving 1 base. A tag beyond the second
        // base ahead counts 0 and ends in None.
        var bases = result.PassingList.Find(pass => pass.TagOutRunnerID == runner.Id) is { } tag
            ? CalculateNumberTakeBaseFromBaseToBase(runner.FromBase, tag.TargetBase)
            : result.RunnerTakeBaseMap.GetValueOrDefault(runner.Id, 1);
        return GetRunnerRunningIdleFromNumberOfBase(runner.TargetBase, bases);
    }
}
