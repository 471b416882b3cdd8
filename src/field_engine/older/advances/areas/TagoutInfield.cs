namespace QuorVale.FieldEngine;

/// <summary>The batter is thrown out at first, and the slowest forced runner with him.</summary>
public sealed class TagoutInfield() : FetchedBallStep(BaseBallFieldStatus.InFielderFetch)
{
    protected override void Play(CharacterModelState batter)
    {
        TagOut(batter);
        MoveForcedRunners(bases: 1, new WeakestRunSpeedForcedRunnerOut());
    }
}
