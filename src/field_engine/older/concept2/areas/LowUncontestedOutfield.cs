namespace QuorVale.FieldEngine;

/// <summary>A low hit into the open outfield, which nobody can catch.</summary>
public sealed class LowUncontestedOutfield()
    : ScoredAreaStep(FieldingPlay.ByOutfielder(BallFieldStatus.Outfield), flightTime: 5, odds: null)
{
    protected override (CharacterModelState? Fielder, int ExtraTime) ChooseTarget(IFieldEngine engine) => ControlRatio switch
    {
        >= FineControl => (engine.GetLowestRunSpeedOutfield(), 2),
        >= GoodControl => (engine.GetMiddleRunSpeedOutfield(), 1),
        _ => (engine.GetHighestRunSpeedOutfield(), 0),
    };
}
