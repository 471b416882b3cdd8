/*
 * Carries the control ratio that AreaStep hands to Field into one of four endings: between two
 * infielders, near one fielder, straight onto him, or foul. Subclasses supply the odds and the
 * choice of the single fielder, and may replace Field while still using the pair logic here.
 */
namespace QuorVale.FieldEngine;

/// <summary>A low ball among the infielders, near the plate or further out.</summary>
public abstract class InfieldStep(BallFieldStatus shownArea, float timeFactor)
    : AreaStep(FieldingPlay.ByInfielder(shownArea), BallFieldStatus.Infield, timeFactor)
{
    protected abstract CatchTable Odds { get; }

    protected abstract CatchTable DirectOdds { get; }

    /// <summary>
    /// Affects the cinematic of a catch alone: when true it names the first of the pair, though the
    /// record keeps the faster one, who made the catch.
    /// </summary>
    protected virtual bool ShowsFirstOfPairAsCatcher => true;

    protected override void Field(int controlRatio)
    {
        switch (controlRatio)
        {
            case >= BetweenFieldersRatio:
                BallFliesLowAndAroundInFielders(controlRatio);
                break;
            case >= NearFielderRatio:
                LandNear(BallLandsNearAndPastInfielder(controlRatio), Odds);
                break;
            case >= OntoFielderRatio:
                FlyOnto(BallLandsNearAndPastInfielder(controlRatio), DirectOdds);
                break;
            default:
                Foul(Play.ShownArea);
                break;
        }
    }

    /// <summary>The fielder near whom the ball comes down: the better the batter's control, the weaker his hands.</summary>
    protected abstract CharacterModelState BallLandsNearAndPastInfielder(int battingControlRatio);

    protected void BallFliesLowAndAroundInFielders(int battingControlRatio)
    {
        // The speeds do not follow the ratio in one direction: 170 draws the slowest pair, 140 the
        // fastest and 110 the middle one.
        var pair = battingControlRatio switch
        {
            >= 166 => FieldEngine.GetLowestRunSpeedInfieldWithTwoCharacters(),
            >= 133 => FieldEngine.GetHighestRunSpeedInfieldWithTwoCharacters(),
            _ => FieldEngine.GetMiddleRunSpeedInfieldWithTwoCharacters(),
        };
        LandBetween(pair, Odds, ShowsFirstOfPairAsCatcher);
    }
}
