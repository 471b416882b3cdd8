namespace QuorVale.FieldEngine;

/// <summary>Concept 2's swing: a miss with the lower score, else a hit that goes further the greater the lead.</summary>
public sealed class SwingStepConcept2Simulation : SwingStep
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        if (fieldEngine.Batter.FinalScore < fieldEngine.Pitcher.FinalScore)
        {
            Miss();
        }
        else if (LandingOf(fieldEngine.ScoreRatio()) is { } landing)
        {
            Hit(isHighArcing: true, landing);
        }
        else
        {
            // The higher score counts as a hit even when the ratio makes a miss of it.
            Result.BaseBallerStatus = BaseBallerStatus.BatterHitTheBallAndRunToBase1;
            Miss();
        }
    }

    // The higher score has a ratio below 100 only against a pitcher's score of zero or less.
    private static Landing? LandingOf(int scoreRatio) => scoreRatio switch
    {
        >= 250 => Landing.OverTheWall(),
        >= 200 => new(BallFieldStatus.Outfield, new LowUncontestedOutfield()),
        >= 175 => new(BallFieldStatus.Outfield, new HighUncontestedOutfield()),
        >= 150 => new(BallFieldStatus.Outfield, new ContestedOutfield()),
        >= 125 => new(BallFieldStatus.Infield, new UncontestedInfield()),
        >= 100 => new(BallFieldStatus.Infield, new ContestedInfield()),
        >= 50 => null,
        >= 25 => new(BallFieldStatus.Infield, new DirectOutByInfielder()),
        _ => new(BallFieldStatus.OuterInfield, new FlyPop()),
    };
}
