namespace QuorVale.FieldEngine;

/// <summary>
/// An area of the base engine's field. The batter's control against the pitcher's decides how near a fielder the ball comes.
/// </summary>
/// <param name="play">How the area's fielders play a ball.</param>
/// <param name="recordedArea">The area written into the step's record, which counts the outer infield as infield.</param>
/// <param name="timeFactor">How much longer than to the inner infield the ball flies.</param>
public abstract class AreaStep(FieldingPlay play, BallFieldStatus recordedArea, float timeFactor) : FieldingStep
{
    protected const int BetweenFieldersRatio = 100;
    protected const int NearFielderRatio = 50;
    protected const int OntoFielderRatio = 20;

    protected FieldingPlay Play => play;

    protected sealed override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        BallTime = FieldMath.Scale(BallTime, timeFactor);
        Ball.BallFieldStatus = recordedArea;
        Field(ControlRatio);
    }

    protected abstract void Field(int controlRatio);

    /// <summary>The ball lands near the fielder, who catches it or picks it up.</summary>
    protected void LandNear(CharacterModelState fielder, CatchTable odds)
    {
        SendBallTo(fielder);
        Settle(odds.Roll(FieldEngine, fielder), fielder);
    }

    protected void FlyOnto(CharacterModelState fielder, CatchTable odds)
    {
        Ball.IsDirectOntoPlayer = true;
        Ball.FliesDirectOntoPlayer = fielder.Position;
        LandNear(fielder, odds);
    }

    /// <summary>The faster of two fielders runs for a ball between them, and has a chance of a catch only if he gets under it.</summary>
    protected void LandBetween((CharacterModelState First, CharacterModelState Second) pair, CatchTable odds, bool showsFirstAsCatcher)
    {
        Ball.BallPositionStatus = FieldEngine.GetBallPositionFromTwoCharacters(pair.First, pair.Second);
        var fielder = FieldEngine.GetHigerRunSpeedBetween2Character(pair);
        var isCaught = FieldEngine.IsAbleToReachToTheFlyBallBeforeItFall(play.ShownArea, fielder) && odds.Roll(FieldEngine, fielder);
        Settle(isCaught, fielder, showsFirstAsCatcher ? pair.First : fielder);
    }

    private void Settle(bool isCaught, CharacterModelState fielder, CharacterModelState? shownCatcher = null)
    {
        if (isCaught)
        {
            Catch(fielder, play, shownCatcher);
        }
        else
        {
            Fetch(fielder, play);
        }
    }
}
