namespace QuorVale.FieldEngine;

/// <summary>The ways in which a swing of the older concepts can end.</summary>
public abstract class SwingStep : BaseStepSimulation
{
    protected void Miss()
    {
        Result.BaseBallerStatus = BaseBallerStatus.BatterGetsAStrike;
        Result.BaseBallFieldStatus = BaseBallFieldStatus.SwingMiss;
        AddBatterSwingMissTimelineRequest();
        CheckStrikeOut();
    }

    /// <summary>A hit whose area the next step decides.</summary>
    protected void Hit(bool isHighArcing, BaseStepSimulation flight)
    {
        Result.BaseBallerStatus = BaseBallerStatus.BatterHitTheBallAndRunToBase1;
        Result.BaseBallFieldStatus = isHighArcing ? BaseBallFieldStatus.BattingHigh : BaseBallFieldStatus.BattingLow;
        AddBatterSwingHitTimelineRequest(isHighArcing);
        flight.Execute(FieldEngine);
    }

    /// <summary>A hit whose area the swing itself has decided.</summary>
    protected void Hit(bool isHighArcing, Landing landing)
    {
        Result.BaseBallerStatus = BaseBallerStatus.BatterHitTheBallAndRunToBase1;
        AddBatterSwingHitTimelineRequest(isHighArcing);
        landing.Follow(Result);
    }

    protected void AddBatterSwingMissTimelineRequest() =>
        FieldEngine.Request(new TimelineRequest.BatterSwing { IsPlayerInPitchingTeam = FieldEngine.IsPlayerInPitchingTeam });

    protected void AddBatterSwingHitTimelineRequest(bool isHighArcing) => FieldEngine.Request(new TimelineRequest.BatterSwing
    {
        IsHit = true,
        IsHighArcing = isHighArcing,
        IsPlayerInPitchingTeam = FieldEngine.IsPlayerInPitchingTeam,
    });

    /// <summary>Shows a plain single, for a hit that has no cinematic of its own.</summary>
    protected void TempAddBallFlyAndBatterRunToBase1BStep()
    {
        FieldEngine.Request(new TimelineRequest.BallFlyOutField());
        FieldEngine.Request(new TimelineRequest.BatterTakeBase1B());
    }
}
