/*
 * Records who fetches the ball, lets the subclass settle the batter in Play, then passes the
 * waiting runners to a runner step, or ends the play when none wait.
 */
namespace QuorVale.FieldEngine;

/// <summary>A ball that is fetched: it settles the batter, then hands over to the runners.</summary>
public abstract class FetchedBallStep(BaseBallFieldStatus fetch) : AdvanceStep
{
    protected sealed override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        Result.BaseBallFieldStatus = fetch;
        Play(fieldEngine.Batter);
    }

    protected abstract void Play(CharacterModelState batter);

    protected void MoveAllRunners(BaseStepSimulation runnerStep)
    {
        // Play has already placed the batter, so he must leave the list or the runner step would
        // move him again.
        Team.ListRunnerOfCurrentPitch.Remove(FieldEngine.Batter);
        ContinueWith(Team.ListRunnerOfCurrentPitch, runnerStep);
    }

    protected void MoveForcedRunners(int bases, BaseStepSimulation runnerStep)
    {
        Team.InitListForcedRunner(FieldEngine, bases);
        ContinueWith(Team.ListForcedRunnerOfCurrentPitch, runnerStep);
    }
}
