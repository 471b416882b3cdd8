namespace QuorVale.FieldEngine;

/// <summary>A grounder near an infielder, which is never caught.</summary>
public sealed class IntoContestedInfield() : ScoredAreaStep(InfieldPlay, flightTime: 4, new([80, 0], [-1, -1]))
{
    protected override (CharacterModelState? Fielder, int ExtraTime) ChooseTarget(IFieldEngine engine) => InfielderByScore();
}
