/*
 * Turns the wishes in the engine's Cheat into steps run in a fixed order: the home run or the
 * strike-out, then the swap, the win and the added runners. Several can apply to one pitch, but a
 * home run rules out the batter switch.
 */
namespace QuorVale.FieldEngine;

/// <summary>Forces a hit, then grants each cheat that is set.</summary>
public sealed class CheatSwingStepSimulation : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        // This status is set whatever follows, even when the switch is played as a strike-out.
        Result.BaseBallerStatus = BaseBallerStatus.BatterHitTheBallAndRunToBase1;
        fieldEngine.Request(new TimelineRequest.BatterSwing { IsHit = true, IsPlayerInPitchingTeam = fieldEngine.IsPlayerInPitchingTeam });

        var cheat = fieldEngine.Cheat;
        if (cheat.HomeRun)
        {
            Result.BallResult.BallFieldStatus = BallFieldStatus.HomeRun;
            new HomeRunStepSimulation().Execute(fieldEngine);
        }
        else if (cheat.SwitchBatter)
        {
            new StrikeOutStepSimulation().Execute(fieldEngine);
        }

        if (cheat.SwapTeam)
        {
            new CheatSwapTeamStepSimulation().Execute(fieldEngine);
        }

        if (cheat.WinGame)
        {
            new CheatGameFinishStepSimulation().Execute(fieldEngine);
        }

        if (cheat.ListBaseToAddRunner.Count > 0)
        {
            new CheatAddRunnerToBase().Execute(fieldEngine);
        }
    }
}
