using QuorVale.FieldEngine;
using static QuorVale.Game.Cinematics.ImproveConcenpt1_2TimelineData;
using SimulationResult = QuorVale.FieldEngine.FieldEngineConcept1_2.SimulationResult;

namespace QuorVale.Game.Cinematics;

/// <summary>Reads from the result of a batted ball who ran where, and how it ended for him.</summary>
public static class MainLayerParser
{
    /// <summary>
    /// Also writes each runner's final base back into the result, where the layers of the play look for it; a batter caught on the
    /// fly keeps the target that the simulation gave him.
    /// </summary>
    public static MetaData ParseConcept1_2MainLayerTimeline(TimelineRequest.Concept1_2MainLayer request)
    {
        var result = request.SimulateResult;
        var runners = new List<RunnerInfo>();
        foreach (var runner in result.RunnerListIncludeBatter)
        {
            var run = RunOf(runner.Id, runner.FromBase, result);
            if (run is not { IsSafe: false, IsForced: true })
            {
                runner.TargetBase = run?.ToBase ?? runner.FromBase;
            }

            runners.AddRange(run is null ? [] : [run]);
        }

        CheckForceRunners(runners);
        return new MetaData
        {
            BallFlyToArea = result.BallFlyToArea,
            DoCatch = result.WasCaught(),
            DoesBatterBunt = request.DoesBatterBunt,
            PassingInfos = [.. result.PassingList.Select(pass => new PassingInfo(pass.TargetBase))],
            RunnerInfos = runners,
        };
    }

    public static FieldBase GetFieldBaseByTakeBasesNumber(FieldBase fromBase, int numberOfBase) =>
        fromBase.Advance(numberOfBase is 0 or 2 ? numberOfBase : 1);

    public static bool WasCaught(this SimulationResult result) =>
        result.CatchFetchStatus == FieldEngineConcept1_2.BallCatchFetchStatus.DirectCatchByFielder;

    /// <summary>Null for a runner who stayed where he was.</summary>
    public static RunnerInfo? RunOf(string id, FieldBase from, SimulationResult result)
    {
        if (result.RunnerTakeBaseMap.TryGetValue(id, out var bases))
        {
            return new RunnerInfo(from, GetFieldBaseByTakeBasesNumber(from, bases), IsSafe: true);
        }

        if (result.PassingList.Find(pass => pass.TagOutRunnerID == id) is { } tag)
        {
            return new RunnerInfo(from, tag.TargetBase, IsSafe: false);
        }

        return result.WasCaught()
            && from == FieldBase.BaseHome ? new RunnerInfo(from, FieldBase.Base1, IsSafe: false, IsForced: true) : null;
    }

    /// <summary>A runner is forced while everyone behind him is running and none of them is out.</summary>
    private static void CheckForceRunners(List<RunnerInfo> runners)
    {
        var isUnbroken = true;
        foreach (var from in FieldEngineConcept1_2.ALL_FIELDBASE)
        {
            var index = runners.FindIndex(runner => runner.FromBase == from);
            if (index >= 0)
            {
                runners[index] = runners[index] with { IsForced = isUnbroken && runners[index].ToBase == from.Next() };
            }

            isUnbroken &= index >= 0 && runners[index].IsSafe;
        }
    }
}
