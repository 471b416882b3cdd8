/*
 * Checks that parsing a simulated play into its main timeline also rewrites the target base of
 * each runner in the simulation's own list. Four runners cover a caught batter, a safe advance, a
 * tag-out and a runner with no entry at all.
 */
using QuorVale.FieldEngine;
using QuorVale.Game.Cinematics;
using static QuorVale.FieldEngine.FieldEngineConcept1_2;

namespace QuorVale.Game.Tests;

public sealed class MainLayerParserTests
{
    [Fact]
    public void Each_runner_is_sent_to_the_base_that_he_reached_and_a_batter_caught_on_the_fly_keeps_his_own()
    {
        var result = new SimulationResult { CatchFetchStatus = BallCatchFetchStatus.DirectCatchByFielder };
        RunnerAndChanceToTakeBase batter = new() { Id = "batter", FromBase = FieldBase.BaseHome, TargetBase = FieldBase.BaseHome };
        RunnerAndChanceToTakeBase safe = new() { Id = "safe", FromBase = FieldBase.Base1, TargetBase = FieldBase.Base1 };
        RunnerAndChanceToTakeBase tagged = new() { Id = "tagged", FromBase = FieldBase.Base2, TargetBase = FieldBase.Base2 };
        // Aims for home but appears in neither the map nor the throws, so he is expected back on
        // third.
        RunnerAndChanceToTakeBase stays = new() { Id = "stays", FromBase = FieldBase.Base3, TargetBase = FieldBase.BaseHome };
        result.RunnerListIncludeBatter.AddRange([batter, safe, tagged, stays]);
        // The value is a number of bases: one from first makes second.
        result.RunnerTakeBaseMap["safe"] = 1;
        // A tagged runner is still sent to the base of the throw, where he is put out.
        result.PassingList.Add(new(QuorVale.KVD.Type.Proto.Baseballer.Types.Position.ShortStop, FieldBase.Base3, TagOutRunnerID: "tagged"));

        var meta = MainLayerParser.ParseConcept1_2MainLayerTimeline(new TimelineRequest.Concept1_2MainLayer { SimulateResult = result });

        Assert.Equal(
            [FieldBase.BaseHome, FieldBase.Base2, FieldBase.Base3, FieldBase.Base3],
            result.RunnerListIncludeBatter.Select(runner => runner.TargetBase));
        // The batter's target stays home, yet he is still shown running to first, marked as not
        // safe.
        Assert.Contains(meta.RunnerInfos, run => run is { FromBase: FieldBase.BaseHome, ToBase: FieldBase.Base1, IsSafe: false });
    }
}
