namespace QuorVale.FieldEngine;

/// <summary>An infield single, on which only forced runners move.</summary>
public sealed class InfieldFarFromFielders() : FetchedBallStep(BaseBallFieldStatus.InFielderFetch)
{
    protected override void Play(CharacterModelState batter)
    {
        TakeBase(batter, FieldBase.Base1);
        MoveForcedRunners(bases: 1, new ForcedRunnerAdvance1Bases());
    }
}
