/*
 * Splits the ball by control ratio: from 100 up it goes near the wall and is fetched without a
 * roll for a catch, from 50 to 99 it lands near an outfielder, from 20 to 49 it flies onto one,
 * and below 20 it is foul. The last two catchable cases share one choice of fielder and differ in
 * their odds.
 */
namespace QuorVale.FieldEngine;

/// <summary>A low ball to the outfield.</summary>
public class OutfieldStepSimulation()
    : AreaStep(FieldingPlay.ByOutfielder(BallFieldStatus.Outfield), BallFieldStatus.Outfield, timeFactor: 1.8f)
{
    /// <summary>
    /// Thresholds and chances pair up by index: a catching ratio of 60 misses 100 but meets 40, for
    /// a chance of 40.
    /// </summary>
    private static readonly CatchTable Odds = new([100, 40, 0], [70, 40, 5]);
    private static readonly CatchTable DirectOdds = new([100, 40, 0], [100, 80, 60]);

    protected override void Field(int controlRatio)
    {
        switch (controlRatio)
        {
            case >= BetweenFieldersRatio:
                BallFliesLowAndCloseTheWall(controlRatio);
                break;
            case >= NearFielderRatio:
                BallLandsNearAnOutfielder(controlRatio);
                break;
            case >= OntoFielderRatio:
                BallFliesOntoAnOutFielder(controlRatio);
                break;
            default:
                Foul(Play.ShownArea);
                break;
        }
    }

    protected void BallLandsNearAnOutfielder(int controlRatio) => LandNear(NearestOutfielder(controlRatio), Odds);

    private void BallFliesOntoAnOutFielder(int controlRatio) => FlyOnto(NearestOutfielder(controlRatio), DirectOdds);

    private void BallFliesLowAndCloseTheWall(int controlRatio)
    {
        var (left, right) = FieldEngine.CreatePairFielderByPosition(CharacterPosition.LeftField, CharacterPosition.RightField);
        // On equal speeds the left fielder counts as the slower, so he goes for ratios from 100 to
        // 149 and the right fielder from 150 up.
        var (slower, faster) = left.FinalStats.RunSpeed > right.FinalStats.RunSpeed ? (right, left) : (left, right);
        var fielder = controlRatio >= 150 ? faster : slower;
        SendBallTo(fielder);
        Fetch(fielder, Play);
    }

    /// <summary>
    /// Balls flown onto a fielder have ratios below 50, so they reach the last arm and the
    /// outfielder of middle catching power.
    /// </summary>
    private CharacterModelState NearestOutfielder(int controlRatio) => controlRatio switch
    {
        >= 84 => FieldEngine.GetLowestCatchingPowerOutfield(),
        >= 66 => FieldEngine.GetHighestCatchingPowerOutfield(),
        _ => FieldEngine.GetMiddleCatchingPowerOutfile(),
    };
}
