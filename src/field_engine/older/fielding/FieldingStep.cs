namespace QuorVale.FieldEngine;

/// <summary>The ways in which a batted ball of the older concepts can end: foul, caught or fetched.</summary>
public abstract class FieldingStep : BaseStepSimulation
{
    protected BallResult Ball => Result.BallResult;

    protected int ControlRatio => FieldEngine.BattingControlAndPitchingControlRatio();

    /// <summary>How long the ball has been in play, which the runners race against.</summary>
    protected int BallTime
    {
        get => FieldEngine.Data.CurrentPitchInfo.TotalTimeOfBallInField;
        set => FieldEngine.Data.CurrentPitchInfo.TotalTimeOfBallInField = value;
    }

    protected void SendBallTo(CharacterModelState fielder)
    {
        Ball.BallPositionStatus = fielder.GetBallPositionFromCharacter();
        Ball.FetchingBallFielder = fielder.Position;
    }

    protected void Foul(BallFieldStatus shownArea)
    {
        Result.BaseBallerStatus = BaseBallerStatus.BatterGetsAFoul;
        AddFoulTimelineRequest(shownArea);
        CheckStrikeOut();
    }

    protected void Catch(CharacterModelState fielder, FieldingPlay play, CharacterModelState? shownCatcher = null)
    {
        Result.BaseBallerStatus = BaseBallerStatus.BatterIsOut;
        Result.BaseBallFieldStatus = play.CatchStatus;
        Ball.FetchingBallFielder = fielder.Position;

        // The out counts before any throw, because the throws end the play themselves when they find a runner.
        // A catch that makes the third out ends the half there: nobody is thrown at after it.
        FieldEngine.Data.OnBatterIsStrikeOut();
        AddBallBeCatchedTimelineRequest(play.ShownArea, (shownCatcher ?? fielder).Position);
        if (!FieldEngine.Data.IsTurnEnded)
        {
            Throw(fielder, play.Throw);
        }

        if (FieldEngine.Data.CurrentPitchInfo.PitchEndStatus == PitchEndStatus.None)
        {
            new StrikeOutStepSimulation().Execute(FieldEngine);
        }
    }

    /// <summary>The fielder picks the ball up, in the time given or else in his own fetching time, and throws it on.</summary>
    protected void Fetch(CharacterModelState fielder, FieldingPlay play, int? time = null)
    {
        Result.BaseBallFieldStatus = play.FetchStatus;
        Ball.FetchingBallFielder = fielder.Position;
        BallTime += time ?? FieldEngine.GetFetchingBallTimeOfFielder(fielder);
        AddBallBeFetchedTimelineRequest(play.ShownArea, fielder.Position);
        Throw(fielder, play.Throw);
    }

    private void Throw(CharacterModelState fielder, NextThrow next)
    {
        switch (next)
        {
            case NextThrow.ToBase:
                FieldEngine.DetermineWhichFieldToPassBall();
                break;
            case NextThrow.Relay:
                FieldEngine.DetermineWhichInfielderToPassBallFromOutFielder(fielder);
                break;
            case NextThrow.ToShortStop:
                new BallPassToSsSimulation().Execute(FieldEngine);
                break;
        }
    }

    private void AddFoulTimelineRequest(BallFieldStatus area) =>
        FieldEngine.Request(new TimelineRequest.BallOutOfFieldBatterGetFoul { BallFieldArea = area });

    private void AddBallBeCatchedTimelineRequest(BallFieldStatus area, CharacterPosition catcher)
    {
        FieldEngine.Request(new TimelineRequest.BallHitAndBeCatched
        {
            BallFieldArea = area,
            IsDirectOntoPlayer = Ball.IsDirectOntoPlayer,
            Catcher = catcher,
        });
        FieldEngine.Request(new TimelineRequest.BallBeCatchedAndBatterOut());
    }

    private void AddBallBeFetchedTimelineRequest(BallFieldStatus area, CharacterPosition fetcher) =>
        FieldEngine.Request(new TimelineRequest.BallHitAndBeFetched
        {
            BallFieldArea = area,
            IsDirectOntoPlayer = Ball.IsDirectOntoPlayer,
            Fetcher = fetcher,
        });
}
