/*
 * Seats one batter per requested base, in the order of the requests.
 */
namespace QuorVale.FieldEngine;

/// <summary>Places the next batters of the order on the wished-for bases.</summary>
public sealed class CheatAddRunnerToBase : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        Result.BaseBallerStatus = BaseBallerStatus.BatterTakeBase1;
        foreach (var fieldBase in fieldEngine.Cheat.ListBaseToAddRunner)
        {
            var runner = fieldEngine.Data.CurrentBattingTeam.GetNextBatter();
            fieldEngine.Data.OnRunnerTakeField(runner, fieldBase);
        }

        // The next batter comes up only after the loop, because each seated runner is drawn from
        // the same batting order.
        BringUpNextBatter();
        fieldEngine.Request(new TimelineRequest.SwitchBatter());
    }
}
