namespace QuorVale.FieldEngine;

/// <summary>A bunt that rolls between two infielders. In the middle band of scores neither goes for it.</summary>
public sealed class RollUncontestedAreaTowardOutField() : ScoredAreaStep(InfieldPlay, flightTime: 5, new([100, 75, 50], [70, 55, 10]))
{
    protected override (CharacterModelState? Fielder, int ExtraTime) ChooseTarget(IFieldEngine engine)
    {
        switch (engine.ScoreRatio())
        {
            case >= 167:
                return (CheckRunSpeed(engine.GetLowestRunSpeedInfieldWithTwoCharacters()), 2);
            case >= 133:
                var (first, second) = engine.GetMiddleRunSpeedInfieldWithTwoCharacters();
                Ball.BallPositionStatus = engine.GetBallPositionFromTwoCharacters(first, second);
                return (null, 0);
            default:
                return (CheckRunSpeed(engine.GetHighestRunSpeedInfieldWithTwoCharacters()), 0);
        }
    }
}
