namespace QuorVale.FieldEngine;

/// <summary>The batter, then each forced runner, tries his speed against the fielder on the next base.</summary>
public sealed class FlyoutInfield() : FetchedBallStep(BaseBallFieldStatus.InFielderFetch)
{
    protected override void Play(CharacterModelState batter)
    {
        TryNextBase(batter, paceSetter: batter);
        MoveForcedRunners(bases: 1, new ForcedRunnerTryToTakeBase());
    }
}
