/*
 * Replaces the bands of InfieldStep with a ball dropped for the left fielder from 100 up, one near
 * a fielder from 50 to 99, and a foul below that. The near ball may go to an infielder or an
 * outfielder, so the play is picked after the fielder is known.
 */
namespace QuorVale.FieldEngine;

/// <summary>A high ball to the outer infield, which infielders and outfielders alike may play.</summary>
public sealed class BHAOuterInfieldStepSimulation : OuterInfieldStepSimulation
{
    private static readonly FieldingPlay OutfielderCatch = FieldingPlay.ByOutfielder(BallFieldStatus.OuterInfield);
    /// <summary>
    /// Copied from OutfielderCatch, so it must stay below it: static fields are initialised in
    /// textual order, and above it this would copy an empty play.
    /// </summary>
    private static readonly FieldingPlay OutfielderFetch = OutfielderCatch with { Throw = NextThrow.ToShortStop };

    protected override CatchTable Odds => new([75, 50, 0], [90, 70, 55]);

    protected override void Field(int controlRatio)
    {
        switch (controlRatio)
        {
            case >= BetweenFieldersRatio:
                BallFliesHighAndLandAroundFielders();
                break;
            case >= NearFielderRatio:
                BallFilesHighAndLandNearInOrOutFielder(controlRatio);
                break;
            default:
                Foul(Play.ShownArea);
                break;
        }
    }

    /// <summary>The ball drops in front of the outfield, where it is always the left fielder who comes in for it.</summary>
    private void BallFliesHighAndLandAroundFielders()
    {
        Ball.BallPositionStatus = BallPositionStatus.Center;
        // Overwrites the Infield that AreaStep recorded before it called Field.
        Ball.BallFieldStatus = BallFieldStatus.OuterInfield;
        Fetch(FieldEngine.FielderAt(CharacterPosition.LeftField), OutfielderFetch);
    }

    private void BallFilesHighAndLandNearInOrOutFielder(int controlRatio)
    {
        var fielder = controlRatio switch
        {
            >= 84 => FieldEngine.GetLowestCatchingPowerAllPostion(),
            >= 66 => FieldEngine.GetMiddleCatchingPowerAllPostion(),
            _ => FieldEngine.GetHighestCatchingPowerAllPostion(),
        };
        // His position settles the statuses and the throw: an infielder throws to a base, while an
        // outfielder relays after a catch but throws to the shortstop after a fetch.
        var isInfielder = FieldEngineDataExtensions.InFieldPosition.Contains(fielder.Position);
        SendBallTo(fielder);
        if (Odds.Roll(FieldEngine, fielder))
        {
            Catch(fielder, isInfielder ? Play : OutfielderCatch);
        }
        else
        {
            Fetch(fielder, isInfielder ? Play : OutfielderFetch);
        }
    }
}
