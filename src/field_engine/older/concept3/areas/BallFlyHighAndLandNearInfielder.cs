namespace QuorVale.FieldEngine;

/// <summary>A high fly behind the infield, for which an outfielder comes in.</summary>
public sealed class BallFlyHighAndLandNearInfielder() : ScoredAreaStep(InfieldPlay, flightTime: 5, new([100, 75, 50], [100, 70, 50]))
{
    protected override (CharacterModelState? Fielder, int ExtraTime) ChooseTarget(IFieldEngine engine) => ControlRatio >= 75
        ? (CheckRunSpeed(engine.GetLowestRunSpeedOutfieldWithTwoCharacters()), 2)
        : (engine.GetHighestRunSpeedOutfield(), 0);
}
