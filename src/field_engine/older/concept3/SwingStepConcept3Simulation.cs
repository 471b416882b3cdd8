/*
 * Turns the score ratio into the area step that plays the ball, or into a miss below 50.
 */
namespace QuorVale.FieldEngine;

/// <summary>Concept 3's swing: a miss, a walk or a hit, by the ratio of the scores.</summary>
public sealed class SwingStepConcept3Simulation : SwingStep
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        if (LandingOf(fieldEngine.ScoreRatio()) is { } landing)
        {
            Hit(isHighArcing: true, landing);
        }
        else
        {
            Miss();
        }
    }

    /// <summary>
    /// The arms are tried from the top, so their bounds must keep falling: 160 fails 225 and 200,
    /// then stops at 150 and yields IntoUncontestedInfield. Null stands for the miss.
    /// </summary>
    private static Landing? LandingOf(int scoreRatio) => scoreRatio switch
    {
        >= 225 => Landing.OverTheWall(),
        >= 200 => new(BallFieldStatus.Outfield, new LowIntoUncontestedOutfield()),
        >= 150 => new(BallFieldStatus.Outfield, new IntoUncontestedInfield()),
        >= 100 => new(BallFieldStatus.Outfield, new IntoContestedInfield()),
        >= 70 => new(BallFieldStatus.Infield, new BallFlyHighAndLandNearInfielder()),
        >= 50 => new(BallFieldStatus.Infield, new FoulBallStepSimulation()),
        _ => null,
    };
}
