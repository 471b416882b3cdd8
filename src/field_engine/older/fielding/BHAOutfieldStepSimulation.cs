/*
 * Changes what happens from 100 up, where two outfielders run for the ball and may catch it, and
 * makes everything below 50 a foul. The band between keeps the inherited near ball with its own
 * odds.
 */
namespace QuorVale.FieldEngine;

/// <summary>A high ball to the outfield.</summary>
public sealed class BHAOutfieldStepSimulation : OutfieldStepSimulation
{
    private static readonly CatchTable RunningOdds = new([75, 50, 0], [90, 75, 55]);

    protected override void Field(int controlRatio)
    {
        switch (controlRatio)
        {
            case >= BetweenFieldersRatio:
                BallFliesHighAndLandAroundOutFielders(controlRatio);
                break;
            case >= NearFielderRatio:
                BallLandsNearAnOutfielder(controlRatio);
                break;
            default:
                Foul(Play.ShownArea);
                break;
        }
    }

    private void BallFliesHighAndLandAroundOutFielders(int controlRatio)
    {
        // The bound is exclusive, so exactly 150 still goes to the two fastest outfielders.
        var pair = controlRatio > 150
            ? FieldEngine.GetLowestRunSpeedOutfieldWithTwoCharacters()
            : FieldEngine.GetHighestRunSpeedOutfieldWithTwoCharacters();
        LandBetween(pair, RunningOdds, showsFirstAsCatcher: true);
    }
}
