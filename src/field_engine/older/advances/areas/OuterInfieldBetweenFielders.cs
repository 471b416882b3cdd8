namespace QuorVale.FieldEngine;

/// <summary>A double through the infield, on which only forced runners move.</summary>
public sealed class OuterInfieldBetweenFielders() : FetchedBallStep(BaseBallFieldStatus.OutFielderFetch)
{
    protected override void Play(CharacterModelState batter)
    {
        TakeBase(batter, FieldBase.Base2);
        MoveForcedRunners(bases: 2, new ForcedRunnerAdvance2Bases());
    }
}
