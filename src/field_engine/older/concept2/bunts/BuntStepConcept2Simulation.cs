namespace QuorVale.FieldEngine;

/// <summary>Concept 2's bunt: foul, or rolling further from the infielders the better the batter's score.</summary>
public sealed class BuntStepConcept2Simulation : FieldingStep
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        if (RollOf(fieldEngine.ScoreRatio()) is { } roll)
        {
            new Landing(BallFieldStatus.Infield, roll).Follow(Result);
        }
        else
        {
            Foul(BallFieldStatus.OuterInfield);
        }
    }

    private static BaseStepSimulation? RollOf(int scoreRatio) => scoreRatio switch
    {
        >= 100 => new RollUncontestedAreaTowardOutField(),
        >= 40 => new RollNearInfielderTowardOutfield(),
        >= 10 => new RollDirectInfielder(),
        _ => null,
    };
}
