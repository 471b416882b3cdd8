/*
 * Replaces the bands of InfieldStep: from 100 up the inherited ball between infielders stays, from
 * 50 to 99 a pair of outfielders runs for it, and anything lower is a foul.
 */
namespace QuorVale.FieldEngine;

/// <summary>A high ball to the inner infield.</summary>
public sealed class BHAInnerInfieldStepSimulation : InnerInfieldStepSimulation
{
    protected override bool ShowsFirstOfPairAsCatcher => true;

    protected override void Field(int controlRatio)
    {
        switch (controlRatio)
        {
            case >= BetweenFieldersRatio:
                BallFliesLowAndAroundInFielders(controlRatio);
                break;
            case >= NearFielderRatio:
                BallFliesHighAndLandAroundFielders(controlRatio);
                break;
            default:
                Foul(Play.ShownArea);
                break;
        }
    }

    private void BallFliesHighAndLandAroundFielders(int controlRatio)
    {
        // A ratio of 80 takes the two slowest outfielders, 60 the two fastest; LandBetween then
        // sends the faster of the pair.
        var pair = controlRatio >= 75
            ? FieldEngine.GetLowestRunSpeedOutfieldWithTwoCharacters()
            : FieldEngine.GetHighestRunSpeedOutfieldWithTwoCharacters();
        LandBetween(pair, Odds, ShowsFirstOfPairAsCatcher);
    }
}
