namespace QuorVale.FieldEngine;

/// <summary>Ball four: the pitcher is changed, the batter walks and the runners he forces move up.</summary>
public sealed class FoulBallStepSimulation : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        var data = fieldEngine.Data;
        data.CurrentPitchingTeam.OnPitcherIsOut();
        Result.BaseBallFieldStatus = BaseBallFieldStatus.SwtichPitcher;
        data.CurrentBattingTeam.OnBatterWalk();
        Result.BaseBallerStatus = BaseBallerStatus.BatterWalk;
        data.SwitchBatter();
        fieldEngine.Request(new TimelineRequest.BatterWalkTo1B());
        fieldEngine.Request(new TimelineRequest.SwitchPitcher());
    }
}
