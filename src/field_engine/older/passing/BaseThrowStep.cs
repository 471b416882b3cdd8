namespace QuorVale.FieldEngine;

/// <summary>A throw that races one runner to the base ahead of him. A tie goes to the runner.</summary>
public abstract class BaseThrowStep(FieldBase runnerBase, BaseBallFieldStatus status, BaseBallerStatus whenOut, BaseBallerStatus whenSafe)
    : BaseStepSimulation
{
    private FieldBase Target => runnerBase.Next();

    private IBattingTeam Runners => FieldEngine.Data.CurrentBattingTeam;

    protected sealed override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        var thrower = fieldEngine.Data.CurrentPitchingTeam.GetLastBallFielder(fieldEngine);
        Result.BaseBallFieldStatus = status;
        Result.BallResult.FetchingBallFielder = ReceiverOf(thrower.Position);

        var runner = Runners.GetRunnerByOccupiedBase(runnerBase)
            ?? throw new InvalidOperationException($"A throw needs a runner coming from {runnerBase}.");
        Race(thrower, runner);
        Runners.ListRunnerOfCurrentPitch.Remove(runner);
        CheckToPassBallToNextBase();
    }

    protected abstract CharacterPosition ReceiverOf(CharacterPosition thrower);

    protected virtual void ShowSafeArrival(CharacterPosition thrower) =>
        FieldEngine.Request(new TimelineRequest.RunnerTakeBase { BasePosition = Target });

    private void Race(CharacterModelState thrower, CharacterModelState runner)
    {
        var pitch = FieldEngine.Data.CurrentPitchInfo;
        var thrownAt = pitch.TotalTimeOfBallInField;
        pitch.TotalTimeOfBallInField += FieldEngine.GetPassingTimeOfFielder(thrower);
        var runningTime = FieldEngine.GetRunningTimeOfRunner(runner);
        if (pitch.TotalTimeOfBallInField < runningTime)
        {
            Result.BaseBallerStatus = whenOut;
            FieldEngine.Data.OnRunnerIsOut(runner);
            FieldEngine.Request(new TimelineRequest.BallPassToBaseAndRunnerOut { BasePosition = Target });
            return;
        }

        Result.BaseBallerStatus = whenSafe;
        FieldEngine.Data.OnRunnerTakeField(runner, Target);
        ShowSafeArrival(thrower.Position);
        if (runningTime < thrownAt)
        {
            Result.BaseBallFieldStatus = BaseBallFieldStatus.BallIsStoppedPassing;
        }
    }

    /// <summary>
    /// The next throw goes to the slowest runner left; after the third out there is none, and the play ends. Throwing on at the
    /// others after the third out would let a runner who beats the throw home score in a half that is already over.
    /// </summary>
    private void CheckToPassBallToNextBase() =>
        ThrowChoice.StepAgainst(FieldEngine.Data.IsTurnEnded ? null : Runners.GetLowestRunSpeedOfUnCheckedRunner()).Execute(FieldEngine);
}
