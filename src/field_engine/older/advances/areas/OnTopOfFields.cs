namespace QuorVale.FieldEngine;

/// <summary>A double over the fielders, on which every runner takes two bases.</summary>
public sealed class OnTopOfFields() : FetchedBallStep(BaseBallFieldStatus.OutFielderFetch)
{
    protected override void Play(CharacterModelState batter)
    {
        TakeBase(batter, FieldBase.Base2);
        MoveAllRunners(new RunnerAdvance2Bases());
    }
}
