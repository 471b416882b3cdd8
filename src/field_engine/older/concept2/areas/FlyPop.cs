namespace QuorVale.FieldEngine;

/// <summary>A pop fly, which an outfielder catches or lets drop foul.</summary>
public sealed class FlyPop() : ScoredAreaStep(InfieldPlay, flightTime: 0, new([50, 0], [100, 45]))
{
    protected override (CharacterModelState? Fielder, int ExtraTime) ChooseTarget(IFieldEngine engine) => (engine.GetRandomOutfielder(), 0);

    protected override void OnFielderFetchTheBall(CharacterModelState target) => Foul(BallFieldStatus.OuterInfield);
}
