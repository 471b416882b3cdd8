/*
 * Plays an outfielder's relay throw: it adds the throw's time to the ball's total, names the
 * receiver in the result, requests the cinematic and then has the next throw chosen.
 */
namespace QuorVale.FieldEngine;

/// <summary>An outfielder's relay to the shortstop, who throws on to a base.</summary>
public class BallPassToSsSimulation : BaseStepSimulation
{
    protected virtual BaseBallFieldStatus Status => BaseBallFieldStatus.BallIsPassedToSS;

    protected virtual CharacterPosition Receiver => CharacterPosition.ShortStop;

    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        var thrower = fieldEngine.Data.CurrentPitchingTeam.GetLastBallFielder(fieldEngine);
        // This must precede the next throw, which races its runner against the ball's whole time,
        // relay included.
        fieldEngine.Data.CurrentPitchInfo.TotalTimeOfBallInField += fieldEngine.GetPassingTimeOfFielder(thrower);
        Result.BaseBallFieldStatus = Status;
        Result.BallResult.FetchingBallFielder = Receiver;
        fieldEngine.Request(RelayFrom(thrower.Position));
        fieldEngine.DetermineWhichFieldToPassBall();
    }

    protected virtual BaseTimelineRequest RelayFrom(CharacterPosition thrower) =>
        new TimelineRequest.OutFielderPassToSS { FromOutFielder = thrower };
}
