namespace QuorVale.FieldEngine;

/// <summary>A single over an infielder, on which every runner takes a base.</summary>
public sealed class OuterInfieldOnTopOfFielder() : FetchedBallStep(BaseBallFieldStatus.InFielderFetch)
{
    protected override void Play(CharacterModelState batter)
    {
        TakeBase(batter, FieldBase.Base1);
        MoveAllRunners(new RunnerAdvance1Bases());
    }
}
