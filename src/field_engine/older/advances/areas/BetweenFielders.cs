namespace QuorVale.FieldEngine;

/// <summary>A triple between the outfielders, on which every runner scores.</summary>
public sealed class BetweenFielders() : FetchedBallStep(BaseBallFieldStatus.OutFielderFetch)
{
    protected override void Play(CharacterModelState batter)
    {
        TakeBase(batter, FieldBase.Base3);
        MoveAllRunners(new RunnerAdvance3Bases());
    }
}
