namespace QuorVale.FieldEngine;

/// <summary>A single between the infielders, on which every runner takes a base.</summary>
public sealed class InfieldBetweenFielders() : FetchedBallStep(BaseBallFieldStatus.InFielderFetch)
{
    protected override void Play(CharacterModelState batter)
    {
        TakeBase(batter, FieldBase.Base1);
        MoveAllRunners(new RunnerAdvance1Bases());
    }
}
