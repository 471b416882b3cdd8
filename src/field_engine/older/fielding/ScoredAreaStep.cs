namespace QuorVale.FieldEngine;

/// <summary>An area of the concepts that are decided by scores: one fielder goes for the ball, and no throw follows his catch.</summary>
public abstract class ScoredAreaStep(FieldingPlay play, int flightTime, CatchTable? odds, bool isDirect = false) : FieldingStep
{
    /// <summary>From this control ratio up the batter finds the weakest fielder.</summary>
    protected const int FineControl = 166;

    /// <summary>From this control ratio up he avoids the strongest.</summary>
    protected const int GoodControl = 133;

    protected static FieldingPlay InfieldPlay => FieldingPlay.ByInfielder(BallFieldStatus.OuterInfield);

    protected static FieldingPlay OutfieldPlay => FieldingPlay.ByOutfielder(BallFieldStatus.OuterInfield);

    protected sealed override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        var (target, extraTime) = ChooseTarget(fieldEngine);
        BallTime += flightTime + extraTime;
        Ball.IsDirectOntoPlayer = isDirect;
        if (target is not null)
        {
            CheckIsAbleToCatchTheBall(target);
        }
    }

    /// <summary>Who goes for the ball and how much longer it is in play for that. With nobody, the pitch simply ends.</summary>
    protected abstract (CharacterModelState? Fielder, int ExtraTime) ChooseTarget(IFieldEngine engine);

    protected virtual void OnFielderFetchTheBall(CharacterModelState target) => Fetch(target, play);

    protected CharacterModelState CheckRunSpeed((CharacterModelState First, CharacterModelState Second) pair) =>
        FieldEngine.GetHigerRunSpeedBetween2Character(pair);

    /// <summary>The better the score, the weaker the infielder's hands and the longer he takes; nobody for too low a score.</summary>
    protected (CharacterModelState? Fielder, int ExtraTime) InfielderByScore(int weakestFrom = 85, int strongestFrom = 55) =>
        FieldEngine.ScoreRatio() switch
        {
            var ratio when ratio >= weakestFrom => (FieldEngine.GetLowestCatchingPowerInfield(), 2),
            >= 70 => (FieldEngine.Get2ndLowestCatchingPowerInfield(), 1),
            >= 60 => (FieldEngine.Get3rdLowestCatchingPowerInfield(), 0),
            var ratio when ratio >= strongestFrom => (FieldEngine.GetHighestCatchingPowerInfield(), 0),
            _ => (null, 0),
        };

    /// <summary>The better the control, the slower the two infielders between whom the ball goes.</summary>
    protected (CharacterModelState? Fielder, int ExtraTime) InfieldGapByControl() => ControlRatio switch
    {
        >= FineControl => (CheckRunSpeed(FieldEngine.GetLowestRunSpeedInfieldWithTwoCharacters()), 2),
        >= GoodControl => (CheckRunSpeed(FieldEngine.GetMiddleRunSpeedInfieldWithTwoCharacters()), 1),
        _ => (CheckRunSpeed(FieldEngine.GetHighestRunSpeedInfieldWithTwoCharacters()), 0),
    };

    private void CheckIsAbleToCatchTheBall(CharacterModelState target)
    {
        SendBallTo(target);
        if (odds is not null && odds.Roll(FieldEngine, target))
        {
            Catch(target, play with { Throw = NextThrow.None });
        }
        else
        {
            OnFielderFetchTheBall(target);
        }
    }
}
